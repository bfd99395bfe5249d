/*
 * Tests the presence side of the service: statuses and their watchers, channels, private messages,
 * and its independence from room connections. Connect sets up a client whose events are written to
 * a list as text, and Do insists that a request was accepted and then gives it 0.2 seconds of
 * world time to take effect. Steps passed to separate Do calls therefore happen strictly one after
 * the other, and the lists are compared whole at the end.
 */
using Zelvo.Online.Rooms;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Tests.Rooms;

public sealed class PresenceTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_watcher_follows_a_status_until_its_owner_goes_offline()
    {
        var (friend, _) = Connect("friend");
        var (watcher, heard) = Connect("watcher");
        Do(friend.SetStatus(PresenceStatus.Online, "menu"));

        // Joining requests with && stops at the first refusal, which Do then reports, so the later
        // ones aren't sent in vain.
        Do(watcher.Watch("friend") && watcher.Watch("stranger"));
        Do(friend.SetStatus(5));
        // Clients are listed in the order they were added, so index 0 is the friend's device and
        // "friend" has to connect first.
        world.Clients[0].Network.Cut();
        world.RunFor(10);

        // Watching reports the present status at once, and a user who was never there counts as 0
        // with no message. A new status without a message keeps the old "menu", while going
        // offline clears it.
        Assert.Equal(["friend is 2 menu", "stranger is 0 ", "friend is 5 menu", "friend is 0 "], heard);
        Assert.Equal(PresenceState.Disconnected, friend.State);
    }

    [Fact]
    public void A_channel_is_for_its_subscribers_of_one_version()
    {
        var (ann, annHeard) = Connect("ann");
        var (bob, bobHeard) = Connect("bob");
        var (old, oldHeard) = Connect("old", version: "0.9");

        // Bob publishes without having subscribed, and his text must appear in none of the lists.
        Do(ann.Subscribe("news") && old.Subscribe("news") && bob.Publish("news", "too early"));
        // The second private message goes to a user on version 0.9, whose list must not show it:
        // versions are separated for private messages as well as for channels.
        Do(bob.Subscribe("news") && bob.Publish("news", "hello") && bob.SendPrivate("ann", "psst") && bob.SendPrivate("old", "psst"));
        Do(bob.Unsubscribe("news"));
        Do(ann.Publish("news", "alone"));

        Assert.Equal(["in news", "bob in news", "news/bob: hello", "bob: psst", "bob out of news", "news/ann: alone"], annHeard);
        Assert.Equal(["in news", "news/bob: hello", "out of news"], bobHeard);
        Assert.Equal(["in news"], oldHeard);
    }

    [Fact]
    public void Presence_does_not_replace_the_same_users_room_connection()
    {
        var guest = new Guest(world, "ann").Enter("room");

        // The user is the same as in the room but the purpose differs. A second room connection
        // would have ended the first.
        Connect("ann");

        Assert.Empty(guest.Heard);
    }

    private void Do(bool accepted)
    {
        Assert.True(accepted);
        world.RunFor(0.2);
    }

    /// <summary>
    /// Handlers are attached before connecting so that no early event is lost, and the pump lets
    /// the device's application drive the client. On return, the connection has had its 0.2 seconds
    /// to come up.
    /// </summary>
    private (PresenceClient Client, List<string> Heard) Connect(string user, string version = "1.0")
    {
        var device = world.AddBareClient();
        var (client, heard) = (new PresenceClient(), new List<string>());
        client.Subscribed += channel => heard.Add($"in {channel}");
        client.Unsubscribed += channel => heard.Add($"out of {channel}");
        client.UserSubscribed += (channel, other) => heard.Add($"{other} in {channel}");
        client.UserUnsubscribed += (channel, other) => heard.Add($"{other} out of {channel}");
        client.MessageReceived += (channel, sender, text) => heard.Add($"{channel}/{sender}: {text}");
        client.PrivateMessageReceived += (sender, text) => heard.Add($"{sender}: {text}");
        client.StatusUpdated += (other, status, message) => heard.Add($"{other} is {status} {message}");
        device.Application.AddPump(client.Service);
        Do(client.Connect("app", version, new Credentials(user, world.Rooms.IssueToken(user))));
        return (client, heard);
    }
}
