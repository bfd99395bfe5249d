namespace Zelvo.Protocol.Rooms;

/// <summary>What both ends of a link must agree on.</summary>
public static class RoomProtocol
{
    /// <summary>Where the service listens, relative to the server's address.</summary>
    public const string Path = "rooms";

    public const int LargestClientMessage = 256 * 1024;

    /// <summary>Leaves space for a full room's properties, which a joining client gets in one message.</summary>
    public const int LargestServiceMessage = 16 * 1024 * 1024;

    /// <summary>For keys and for the names of rooms, players, calls and channels.</summary>
    public const int LongestName = 256;

    public const double PingInterval = 1;

    /// <summary>The seconds of silence after which either end gives the link up.</summary>
    public const double SilenceLimit = 9;

    /// <summary>A start for the shared clock. Games seed their deals from it, so it must differ from run to run.</summary>
    public static double DrawClockStart(Random random) => 10_000 + random.NextDouble() * 990_000;
}
