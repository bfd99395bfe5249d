using System.Diagnostics.CodeAnalysis;
using Zelvo.Server.Rooms;

namespace Zelvo.Testing;

/// <summary>A world's room service, and the in-memory links that lead to it.</summary>
public sealed class VirtualRooms : ITokenChecker
{
    private const string TokenPrefix = "token-of-";

    private readonly World world;
    private readonly Random random;
    private readonly List<VirtualLink> links = [];
    private double nextSweepAt;

    internal VirtualRooms(World world)
    {
        this.world = world;
        random = new Random(world.Random.Next());
        Restart();
        world.Stepping += Step;
    }

    public RoomService Service { get; private set; }

    /// <summary>Asked about every token that <see cref="IssueToken"/> didn't make.</summary>
    public ITokenChecker? Backend { get; set; }

    /// <summary>A token for a test that has no need of a backend.</summary>
    public string IssueToken(string userId) => TokenPrefix + userId;

    public string? UserIdOf(string token) =>
        token.StartsWith(TokenPrefix, StringComparison.Ordinal) ? token[TokenPrefix.Length..] : Backend?.UserIdOf(token);

    /// <summary>Replaces the service by a new one, with no rooms and another clock. Every open link goes dead.</summary>
    [MemberNotNull(nameof(Service))]
    public void Restart(RoomLimits? limits = null)
    {
        links.ForEach(link => link.Cut());
        Service = new RoomService(this, world.Clock, random, limits);
    }

    internal void Attach(VirtualLink link) => links.Add(link);

    private void Step()
    {
        var now = world.Clock.Seconds;
        foreach (var link in links)
        {
            link.CarryToService(now);
        }

        if (now >= nextSweepAt)
        {
            nextSweepAt = now + RoomService.SweepInterval;
            Service.Sweep();
            links.RemoveAll(static link => link.IsSpent);
        }

        foreach (var link in links)
        {
            link.CarryFromService(now);
        }
    }
}
