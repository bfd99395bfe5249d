/*
 * Checks the profile and options panels against the stored PlayerData. The tests change something
 * through the panels or the data, restart the client and compare screen and data again, which
 * shows that a value was saved and not just displayed. Portrait reads a picture by its resource
 * name within a given panel.
 */
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class ProfilePanelTests : PanelTest
{
    [Fact]
    public void Nickname_and_avatar_change_at_once_and_survive_a_restart()
    {
        Open("Profile");
        Ui.Enter("Nickname", "River Rat");
        Open("EditAvatar", "Avatar4", "Done");
        Assert.Equal("Art/Avatars/4", Portrait("ProfilePanel"));
        Open("Back");
        Assert.Equal(("River Rat", "Art/Avatars/4"), (Read("Nick"), Portrait("TopBar")));

        Restart();

        Assert.Equal(("River Rat", "Art/Avatars/4", "4"), (Read("Nick"), Portrait("TopBar"), PlayerData.AvatarId));
    }

    [Theory]
    [InlineData("13")]
    [InlineData("-2")]
    [InlineData("face")]
    public void An_avatar_id_outside_the_list_shows_the_default_avatar(string id)
    {
        // The rows cover a number above the list, one below zero and a text that is no number. The
        // restart makes the menu read the stored id afresh.
        PlayerData.AvatarId = id;
        Restart();

        Assert.Equal("Art/Avatars/1", Portrait("TopBar"));
        Open("Profile", "EditAvatar");
        Assert.Equal(("Art/Avatars/1", "Art/Avatars/1"), (Portrait("ProfilePanel"), Portrait("Avatars")));
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Vibration")]
    [InlineData("AutoRebuy")]
    [InlineData("AutoTopOff")]
    public void A_switch_flips_its_own_option_alone_and_survives_a_restart(string name)
    {
        var expected = Options();
        // One entry of the snapshot is flipped, and the whole dictionary is compared later, so a
        // switch that also touched another option would fail.
        expected[name] = !expected[name];

        Open("Options", $"Switches/{name}");
        Assert.Equal(expected["Sound"] ? 1 : 0, Player.Audio.Volume);
        // The volume is turned up by hand, so that a 0 after the restart has to come from the
        // saved option and is not left over from before.
        Player.Audio.Volume = 1;
        Restart();
        Open("Options");

        Assert.Equal(expected, Options());
        Assert.Equal(expected, expected.Keys.ToDictionary(key => key, key => Ui.Find<Toggle>($"Switches/{key}/Switch").IsOn));
        Assert.Equal(expected["Sound"] ? 1 : 0, Player.Audio.Volume);

        static Dictionary<string, bool> Options() => new()
        {
            ["Sound"] = PlayerData.SoundEnabled,
            ["Vibration"] = PlayerData.VibrationEnabled,
            ["AutoRebuy"] = PlayerData.AutoRebuyEnabled,
            ["AutoTopOff"] = PlayerData.AutoTopOffEnabled,
        };
    }

    [Fact]
    public void The_statistics_start_at_nothing_and_follow_the_career()
    {
        Open("Profile");
        Assert.Equal(("Hands won: 0 %", "Average win: 0", 0), (Read("WinRatio"), Read("AverageWin"), OpenCards()));

        // The new player's zeros were read first. The veteran's career then has to show in the
        // same labels when the panel is opened again.
        Player.MakeVeteran().MakeCurrent();
        Open("Profile");

        Assert.Equal(("Hands won: 37.5 %", "Average win: 21.77K", 5), (Read("WinRatio"), Read("AverageWin"), OpenCards()));
        Assert.Equal(("Best hand: Full house", "x2", "Wins 1 / 3"), (Read("BestHand"), Read("Trophy1/Owned"), Read("Trophy1/Wins")));

        // Counts the cards that lie face up, so a card shown by its back counts as nothing, which
        // gives the 0 of a new player.
        int OpenCards() => Ui.Find("BestCards").Children.OfType<CardView>().Count(card => card.FaceUp);
    }

    /// <summary>
    /// The cast fails the test if the portrait shows anything but an SvgArtwork, such as a fetched
    /// photo or nothing.
    /// </summary>
    private string Portrait(string within) => ((SvgArtwork)Ui.Find($"{within}/Portrait").Background!).Resource;
}
