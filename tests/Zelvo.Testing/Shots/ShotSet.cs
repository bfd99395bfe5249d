using System.Globalization;

namespace Zelvo.Testing;

/// <summary>The world in which one shot is staged. Its first client is the one pictured.</summary>
public sealed class ShotSet
{
    private const double SettlingTime = 1;

    private readonly string name;
    private readonly ShotSettings settings;
    private readonly List<string> flaws = [];
    private bool anyTaken;

    private ShotSet(string name, ShotSettings settings, World world) => (this.name, this.settings, World) = (name, settings, world);

    public World World { get; }

    public Client Client => World.Clients[0];

    public UiDriver Ui => Client.Ui;

    /// <summary>Stages a shot and, unless it takes its own pictures, takes one at its end. Gives the flaws seen.</summary>
    public static List<string> Shoot(Shot shot, ShotSettings settings)
    {
        using var world = new World();
        var set = new ShotSet(shot.Name, settings, world);
        shot.Stage(set);
        if (!set.anyTaken)
        {
            set.Take();
        }

        return set.flaws;
    }

    /// <summary>Gives a new client the language and the window asked for. Pass it wherever a client is added.</summary>
    public void Prepare(Client client)
    {
        client.Device.Language = CultureInfo.GetCultureInfo(settings.Language);
        client.Launching += application => Zelvo.Ui.Stage.Of(application).Resize(settings.Width, settings.Height);
    }

    /// <summary>Lets animations settle and takes a picture, named after the shot and the suffix.</summary>
    public void Take(string? suffix = null, double after = SettlingTime)
    {
        var title = suffix is null ? name : $"{name}-{suffix}";
        anyTaken = true;
        World.RunFor(after);
        flaws.AddRange(Client.FindFlaws().Select(flaw => $"{title} [{settings.Language}]: {flaw}"));
        if (settings.Folder is not null)
        {
            Client.SaveScreenshot(Path.Combine(settings.Folder, $"{title}.png"));
        }
    }
}
