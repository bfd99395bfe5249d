/*
 * Checks the friends panel: its empty notice, the way to join a friend's table, the welcome gift
 * and the fetching of pictures. The constructor opens the panel and keeps its entry list, to which
 * the tests add entries directly, without a server that names friends. They then set the fields of
 * an entry's controller and watch the screen, the chips or the picture.
 */
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class FriendsTests : PanelTest
{
    private const string PictureAddress = "http://pictures.test/friend";

    private readonly Widget list;

    public FriendsTests()
    {
        Open("Friends");
        list = Ui.Find<FriendsView>("FriendList").Entries;
    }

    [Fact]
    public void The_list_says_that_it_is_empty_until_a_friend_comes_whose_table_can_be_joined()
    {
        Assert.True(Ui.Shows("friends_empty_header"));
        var friend = AddFriend();
        (friend.tableId, friend.roomId) = ("2", "his room");
        friend.SetMainMenuController(Player.Menu);
        // An entry removes the empty notice, but a table and a room alone do not bring the Join
        // button. That takes the online status set next.
        Assert.False(Ui.Shows("friends_empty_header") || Ui.Shows("Join"));

        friend.SetPlayerOnline("friends_status1");
        Open("Join");

        Assert.True(Player.Menu.isJoinFlow);
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void A_welcome_gift_is_paid_once_and_only_when_one_waits(bool isNewUser, bool waiting, int gifts)
    {
        var (friend, chips) = (AddFriend(), Player.Chips);
        friend.SetGiftButtonReceive(isNewUser);
        friend.welcomGift = waiting;

        // The button is clicked twice in a row, so a gift paid per click would show as two gifts
        // in the balance.
        Open("Gift", "Gift");

        Assert.Equal(chips + (gifts * GameData.Instance.globalVars.welcomeGift), Player.Chips);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(200, false)]
    [InlineData(404, true)]
    [InlineData(404, false)]
    public void A_picture_fetch_ends_whatever_comes_and_only_a_good_picture_is_shown(int status, bool isPicture)
    {
        using var bitmap = new SKBitmap(4, 4);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // The bytes 1, 2, 3 are no picture, and a 404 may carry a valid one, so status and content
        // are tested apart. Of the four rows, 200 with the real PNG alone may show a photo.
        World.Web.Serve(PictureAddress, _ => new FetchResponse(status, isPicture ? png.ToArray() : [1, 2, 3]));
        var friend = FacebookFriendPanel.Create(list);

        friend.StartRoutine(friend.SetImage(PictureAddress));
        Assert.True(friend.isWorking);
        // The fetch must clear its working flag on failure as well, or this wait runs out.
        World.RunUntil(() => !friend.isWorking, within: 5);

        Assert.Equal(status == 200 && isPicture, friend.avatarImage.Background is PhotoArtwork);
    }

    private FriendPanel AddFriend()
    {
        var entry = new FriendEntryView();
        list.Children.Add(entry);
        return entry.Controller;
    }
}
