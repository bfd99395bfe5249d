/*
 * Checks the status text that tells other players where someone is, from its parsing to what a
 * friend's chat client makes of it. ChatStatusMessageSetter writes the text into
 * Chat.Instance.msgToSend as the player moves; a second client that watches him reads it back as
 * location and game info. The simulated World supplies the players and the passing of time.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Multiplayer;
using Zelvo.Poker.Tests.Profile;

namespace Zelvo.Poker.Tests.Multiplayer;

public sealed class PresenceStatusTests : IDisposable
{
    private readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("2|R|T|more", "2|R|T")]
    [InlineData("x|R|T", "0|R|T")]
    [InlineData("2|R", null)]
    [InlineData("", null)]
    public void Status_text_needs_three_parts(string text, string? read)
    {
        var status = new ChatStatusMessage(text);

        // An unreadable number falls back to 0 and a fourth part is dropped, whereas fewer than
        // three parts make the message invalid, shown here as null.
        Assert.Equal(read, status.IsValid() ? status.ToStringMessage() : null);
    }

    [Fact]
    public void Status_follows_the_player_while_the_client_stays_idle()
    {
        var player = AddPlayerWithStatus();
        Assert.Equal("1||", Chat.Instance.msgToSend);

        player.TakeSeat("mid");
        Assert.Equal($"2|{player.RoomView().Name}|mid", Chat.Instance.msgToSend);

        player.Search(
            (found, failed) => Matchmaker.Instance.FindTournamentDailyGame(found, failed, new() { tournamentId = "wed" })).Outcome();
        // The text is prepared even though no chat client exists yet.
        Assert.Equal(("3||", null), (Chat.Instance.msgToSend, Chat.Instance.GetChatClient()));
    }

    [Fact]
    public void Connected_friend_is_seen_at_his_table_and_again_after_a_cut()
    {
        var friend = AddPlayerWithStatus().TakeSeat("mid");
        var id = friend.UserId();
        ConnectChat();
        AddPlayerWithStatus();
        var chat = ConnectChat();

        chat.GetChatClient()!.Watch(id);
        world.RunFor(1);
        Assert.Equal(new Chat.GameInfo("mid", friend.RoomView().Name), chat.GetFriendsGameInfo()[id]);
        Assert.Equal(Chat.FriendLocation.InGameNormal, chat.GetFriendsLocation()[id]);

        friend.Network.Cut();
        world.RunUntil(() => !chat.GetOnLineStatuses()[id], within: 15);
        world.RunUntil(() => chat.GetOnLineStatuses()[id], within: 15);
        // Back online he counts as being in the menu, but his last game info is kept, so tableId
        // still says mid.
        Assert.Equal((Chat.FriendLocation.Menu, "mid"), (chat.GetFriendsLocation()[id], chat.GetFriendsGameInfo()[id].tableId));
    }

    private Client AddPlayerWithStatus()
    {
        var player = world.AddSmallPlayer();
        CreationHelper.SpawnScriptInstance<ChatStatusMessageSetter>();
        world.Step();
        return player;
    }

    /// <summary>
    /// Takes the credentials of the current client, so call it right after adding the player it is
    /// meant for.
    /// </summary>
    private Chat ConnectChat()
    {
        var (id, token) = RoomClient.Current.Credentials!;
        Chat.Instance.ConnectToChat(id, token);
        world.RunFor(1);
        return Chat.Instance;
    }
}
