/*
 * Builds one row for a social friend and keeps his id beside it. Create makes the component, puts
 * its portrait and name label into a row, attaches itself to that row and adds the row to the
 * caller's list. The caller then fills in name and id, and runs SetImage as a routine to replace
 * the portrait's background.
 */
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>A friend from a social network: his name and his picture.</summary>
public sealed class FacebookFriendPanel : Component
{
    public readonly Widget avatarImage = AvatarPanelController.CreatePortrait(64);
    public bool isWorking;

    private readonly Label facebookName = new("", 22, FontWeight.Bold) { Fill = Axes.X, MayBeCut = true };
    private string facebookFriendId = "";

    public static FacebookFriendPanel Create(Widget list)
    {
        var friend = new FacebookFriendPanel();
        var row = new Row("SocialFriend") { Fill = Axes.X, Padding = (16, 12), Spacing = 16, Background = Theme.Plate };
        row.Children.Add([friend.avatarImage, friend.facebookName]);
        list.Children.Add(row.With(friend));
        return friend;
    }

    public void SetFacebookName(string name) => facebookName.Text = name;

    public void SetFacebookFriendId(string id) => facebookFriendId = id;

    public string GetFacebookFriendId() => facebookFriendId;

    public string GetFacebookStringId() => facebookFriendId;

    /// <summary>Downloads the picture. When that fails, the one shown stays.</summary>
    public IEnumerator SetImage(string url)
    {
        if (isWorking || url.Length == 0)
        {
            yield return null;
        }

        isWorking = true;
        using var fetch = Fetch.Get(url);
        yield return fetch;
        isWorking = false;
        // A failed download and bytes that can't be decoded end alike, with a warning and the old
        // picture. Without a fetch error the log says "unreadable".
        if (fetch.Error is null && PhotoArtwork.Decode(fetch.Bytes) is { } picture)
        {
            avatarImage.Background = picture;
        }
        else
        {
            Log.Warning($"[FacebookFriendPanel] No picture for {facebookFriendId}: {fetch.Error ?? "unreadable"}");
        }
    }
}
