using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Ui;

namespace Zelvo.Testing;

/// <summary>Uses a client's interface at random, with the events that a window would send. The same seed does the same.</summary>
public sealed class Monkey(Client client, int seed)
{
    private const int Remembered = 40;
    private const int AimAttempts = 8;

    private static readonly string[] Phrases = ["Ann", " ", "<color=#f00>", "{0}", "Żółć Ёж", "😀", "a;b|c,\"d\"", new('W', 40)];

    private readonly Random random = new(seed);
    private readonly double usualDelay = client.Http.Delay;
    private readonly Queue<string> history = [];
    private readonly List<Widget> hits = [];

    /// <summary>The share of the actions that come with a fault: a pause, a dead link, a slow server, hours away, a crash.</summary>
    public double Mishaps { get; init; }

    /// <summary>The names of the controls that were aimed at and not covered.</summary>
    public SortedSet<string> Reached { get; } = new(StringComparer.Ordinal);

    /// <summary>The last actions, oldest first.</summary>
    public string History => string.Join('\n', history);

    private UiDriver Ui => client.Ui;

    private Input Input => Ui.Stage.Input;

    private World World => client.World;

    /// <summary>One click or press of the back key, now and then with a gesture before it and a pause after it.</summary>
    public void Act()
    {
        if (random.NextDouble() < Mishaps)
        {
            SufferMishap();
        }

        if (random.Next(12) == 0)
        {
            Gesture();
        }

        if (random.Next(10) == 0)
        {
            Note("back");
            Input.KeyDown(Key.Escape);
        }
        else
        {
            Click(Aim());
        }

        Pause();
    }

    /// <summary>Ends the faults that last.</summary>
    public void Recover()
    {
        client.Device.Reachability = Reachability.LocalNetwork;
        client.Http.Delay = usualDelay;
        client.Application.SetPaused(false);
    }

    private void Click(Vector2 pixel)
    {
        Input.PointerDown(pixel);
        if (random.Next(8) == 0)
        {
            World.Step();
        }

        Input.PointerUp(pixel);
    }

    // With no frame at all, the next action meets a screen that has had no time to answer this one.
    private void Pause() => World.RunFor(random.Next(100) switch
    {
        < 25 when client.Run(() => client.IsInMenu && Matchmaker.Instance.IsWorking) => random.NextDouble() * 2,
        < 12 => 0,
        < 70 => World.StepLength / 2,
        < 92 => random.NextDouble() / 2,
        < 99 => random.NextDouble() * 3,
        _ => random.NextDouble() * 25,
    });

    private Vector2 Aim() => client.Run(() =>
    {
        var controls = random.Next(10) == 0 ? [] : Ui.Visible.OfType<Control>().Where(IsWorthAClick).ToList();
        for (var attempt = 0; attempt < AimAttempts && controls.Count > 0; attempt++)
        {
            var control = controls[random.Next(controls.Count)];
            var pixel = Ui.Stage.Viewport.ToPixels(control.CanvasCenter);
            Ui.Stage.HitTest(pixel, hits);
            var isReached = hits.FirstOrDefault().Enclosing<Control>() == control;
            if (isReached || random.Next(AimAttempts) == 0)
            {
                Note(isReached ? control.GetPath() : $"covered {control.GetPath()}");
                Reached.UnionWith(isReached ? [control.Name] : []);
                return pixel;
            }
        }

        var anywhere = Anywhere();
        Note($"{anywhere}");
        return anywhere;
    });

    // Left to chance, few tables would last until a showdown.
    private bool IsWorthAClick(Control control) => control.Name switch
    {
        "LeaveButton" => random.Next(8) == 0,
        "Play" or "PlayNow" or "Confirm" or "Back" => true,
        _ => random.Next(2) == 0,
    };

    private Vector2 Anywhere() =>
        Ui.Stage.Viewport.ToPixels(new Vector2(random.NextSingle() * Viewport.Width, random.NextSingle() * Viewport.Height));

    private void Gesture()
    {
        Note("gesture");
        if (Input.Focused is not null)
        {
            Input.TypeText(Phrases[random.Next(Phrases.Length)]);
            Input.KeyDown(random.GetItems(Enum.GetValues<Key>(), 1)[0], random.GetItems(Enum.GetValues<KeyModifiers>(), 1)[0]);
        }
        else if (random.Next(2) == 0)
        {
            Input.PointerMove(Anywhere());
            Input.Wheel(random.Next(-9, 10));
        }
        else
        {
            Input.PointerDown(Aim());
            var end = Anywhere();
            Input.PointerMove(end);
            World.Step();
            Input.PointerUp(end);
        }
    }

    private void SufferMishap()
    {
        var (name, suffer) = random.Next(13) switch
        {
            0 => ("minimised", Minimise),
            1 => ("suspended", () => Suspend(random.NextDouble() * 20)),
            2 => ("hours away", () => Suspend(random.NextDouble() * 30 * 3600)),
            3 or 4 => ("link cut", client.Network.Cut),
            5 => ("link stalled", () => client.Network.Stall(random.NextDouble() * 15)),
            6 => ("offline", () => client.Device.Reachability = Reachability.NotReachable),
            7 => ("crash", Crash),
            8 => ("slow server", () => client.Http.Delay = random.NextDouble() * 6),
            _ => ("recovered", (Action)Recover),
        };
        Note(name);
        suffer();
    }

    private void Minimise()
    {
        client.Application.SetPaused(true);
        World.RunFor(random.NextDouble() * 10);
        client.Application.SetPaused(false);
    }

    private void Suspend(double seconds)
    {
        client.Application.SetPaused(true);
        client.Suspended = true;
        World.Step();
        World.Clock.Advance(seconds);
        World.Step();
        client.Suspended = false;
        client.Application.SetPaused(false);
    }

    private void Crash()
    {
        client.Kill();
        client.Launch();
    }

    private void Note(string action)
    {
        history.Enqueue($"{World.Clock.Seconds:F2} [{client.Application.Scenes.ActiveName}] {action}");
        if (history.Count > Remembered)
        {
            history.Dequeue();
        }
    }
}
