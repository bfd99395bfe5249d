namespace Zelvo.Poker.Tests.Foundation;

/// <summary>A test that runs inside one empty application.</summary>
public abstract class BareClientTest : IDisposable
{
    protected BareClientTest() => Client = World.AddBareClient();

    protected World World { get; } = new();

    protected Client Client { get; }

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
