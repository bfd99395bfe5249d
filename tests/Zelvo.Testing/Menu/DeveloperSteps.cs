using Zelvo.Poker;

namespace Zelvo.Testing;

public static class DeveloperSteps
{
    /// <summary>Adds a client that was started with --dev, and opens the developer window in its menu.</summary>
    public static Client AddDeveloper(this World world, Action<Client>? prepare = null)
    {
        var client = world.AddClient(device =>
        {
            prepare?.Invoke(device);
            device.Launching += application => application.Host.Provide(new GameSettings { Dev = true });
        });
        client.Ui.Click("Dev");
        return client;
    }
}
