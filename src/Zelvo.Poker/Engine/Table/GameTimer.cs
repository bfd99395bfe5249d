using Zelvo.Online.Rooms;

namespace Zelvo.Poker.Engine;

/// <summary>A one-shot countdown on the network clock. It runs exactly while the component is enabled.</summary>
public class GameTimer : Component
{
    private readonly RoomClient client = RoomClient.Current;
    private double endTime;

    public GameTimer() => Enabled = false;

    public event Action? Elapsed;

    public float TimeUntilEnd => (float)(endTime - client.NetworkTime);

    /// <summary>A running timer starts over.</summary>
    public void StartTimer(float seconds)
    {
        endTime = client.NetworkTime + seconds;
        Log.Info($"[GameTimer/{GameObject.Name}] Starting timer from {client.NetworkTime} for {seconds} (until {endTime})");
        Enabled = true;
    }

    public void Stop() => Enabled = false;

    public void ForceComplete()
    {
        Stop();
        Elapsed?.Invoke();
    }

    protected override void Update()
    {
        if (client.NetworkTime > endTime)
        {
            ForceComplete();
        }
    }
}
