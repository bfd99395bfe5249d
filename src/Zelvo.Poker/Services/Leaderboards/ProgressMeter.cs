namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>How far the running archive operation has come, from 0 to 1. It creeps on by itself while a reply is awaited.</summary>
internal sealed class ProgressMeter
{
    private Routine? animation;

    public static ProgressMeter Current => Application.Shared<ProgressMeter>();

    public float Value { get; private set; } = 1;

    /// <summary>Ends the animation and jumps to a value.</summary>
    public void Set(float value)
    {
        Stop();
        Value = value;
    }

    /// <summary>Adds an amount over so many seconds, unless an animation already runs.</summary>
    public void Animate(float seconds, float amount)
    {
        if (animation is not { IsRunning: true })
        {
            animation = PlayFabHelper.PlayFabController.StartRoutine(Creep(seconds, amount));
        }
    }

    public void Stop() => animation?.Stop();

    private IEnumerator Creep(float seconds, float amount)
    {
        var target = Math.Min(Value + amount, 1);
        for (var end = Time.GameTime + seconds; Time.GameTime < end;)
        {
            Value += Time.DeltaTime / seconds * amount;
            if (Value > target)
            {
                break;
            }

            yield return null;
        }

        Value = target;
    }
}
