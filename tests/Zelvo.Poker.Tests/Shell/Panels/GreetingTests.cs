/*
 * Covers what greets a player at the menu: the welcome panel with its generated nickname, and the
 * banner for a new level. The welcome tests launch a newcomer of their own beside the inherited
 * player and start the game again to see what was saved. The banner test uses the inherited player
 * and times the banner to a tenth of a second.
 */
using Zelvo.Poker.Profile;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class GreetingTests : PanelTest
{
    [Fact]
    public void The_nickname_of_the_welcome_stays_even_if_it_was_never_touched()
    {
        var newcomer = World.AddLaunchingClient().WaitForMenu();
        var generated = newcomer.Run(() => PlayerData.Nick);

        newcomer.Kill();
        newcomer.Launch();

        Assert.Equal(generated, newcomer.WaitForMenu().Run(() => PlayerData.Nick));
    }

    [Fact]
    public void The_welcome_takes_a_nickname_without_its_invitation_and_comes_only_once()
    {
        var newcomer = World.AddLaunchingClient().WaitForMenu();
        var (ui, field) = (newcomer.Ui, newcomer.Ui.Find<TextField>("Nickname"));

        // A blank entry is not taken as a name. The generated one stays, and the field shows it
        // with an invitation that is not part of the stored nickname.
        ui.Enter("Nickname", " ");
        var generated = newcomer.Run(() => PlayerData.Nick);
        Assert.StartsWith("PLAYER", generated, StringComparison.Ordinal);
        Assert.Equal($"{generated} (click to change)", field.Text);

        ui.Click("Privacy");
        Assert.EndsWith("privacy.html", Assert.Single(newcomer.Device.OpenedUrls), StringComparison.Ordinal);

        ui.Click("Nickname");
        // The click has to drop the invitation from the field. If it stayed, the "!" typed at the
        // end would be saved behind "(click to change)" and the last assertion would fail.
        ui.Press(Key.End);
        ui.Type("!");
        ui.Click("Welcome/Start");
        Assert.False(ui.Shows("Welcome"));

        newcomer.Restart();
        newcomer.WaitForMenu();
        Assert.False(newcomer.Ui.Shows("Welcome"));
        Assert.True(newcomer.Ui.Shows($"{generated}!"));
    }

    [Fact]
    public void The_banner_shows_what_a_level_paid_until_the_first_wait_ends_or_it_is_clicked()
    {
        LvUp.LvUpDebug();
        // The first banner's wait ends here, and the balances are read afterwards, so the
        // differences below hold the reward of the second level up alone.
        World.RunFor(2);
        var (chips, vipPoints) = (Player.Chips, PlayerData.VipClubPoints);
        LvUp.LvUpDebug();
        World.RunFor(1.9);

        Assert.Equal("3", Read("LevelUp/Level"));
        Assert.Equal(Player.Chips - chips, ReadChips("LevelUp/Chips"));
        Assert.Equal(PlayerData.VipClubPoints - vipPoints, ReadChips("LevelUp/VipPoints"));
        // 1.9 and 0.2 add up to 2.1, so the banner is seen just before and just after its wait of
        // about 2 ends. The third one is clicked away with no time passed.
        World.RunFor(0.2);
        Assert.False(Ui.Shows("LevelUp"));

        LvUp.LvUpDebug();
        Ui.Click("LevelUp");
        Assert.False(Ui.Shows("LevelUp"));
    }
}
