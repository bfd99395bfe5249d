/*
 * Plays the game in a real window on a virtual display and judges it by pixels, log lines and exit
 * code. Two tests watch one point on a menu button, after CloseWelcome has clicked "Start". The
 * third lets WindowPlayer compare widgets with its headless twin.
 */
using SkiaSharp;

namespace Zelvo.Poker.Desktop.Tests;

public class WindowTests
{
    // On the menu's blue tile, above its picture.
    private const int ButtonX = 380;
    private const int ButtonY = 170;

    [Fact]
    public void A_click_presses_a_button_and_the_game_ends_in_order_when_asked_to()
    {
        using var run = new DesktopRun();
        CloseWelcome(run);
        run.WaitForPixel(ButtonX, ButtonY, IsButton);

        run.Click(ButtonX, ButtonY);

        run.WaitForPixel(ButtonX, ButtonY, color => !IsButton(color));
        Assert.Equal(0, run.Game.Terminate());
        Assert.DoesNotContain(run.Game.Lines, line => line.Contains("Exception"));
    }

    [Fact]
    public void Without_OpenGL_the_window_still_draws_follows_a_resize_and_takes_the_back_key()
    {
        using var run = new DesktopRun(openGl: false);
        Assert.EndsWith("pixel surface", run.WaitForWindow());
        CloseWelcome(run);

        run.Resize(640, 360);
        // The layout shrinks with the window, so at half the size the point (380, 170) is found at
        // (190, 85).
        run.WaitForPixel(ButtonX / 2, ButtonY / 2, IsButton);
        run.Click(ButtonX / 2, ButtonY / 2);
        run.WaitForPixel(ButtonX / 2, ButtonY / 2, color => !IsButton(color));
        run.Press("Escape");

        run.WaitForPixel(ButtonX / 2, ButtonY / 2, IsButton);
    }

    [Fact]
    public void A_quick_click_that_the_window_manager_replays_counts_once()
    {
        using var run = new DesktopRun("--no-gpu");
        using var player = new WindowPlayer(run);
        Array.ForEach(["Start", "ChooseTable"], player.Click);
        // Both looks are taken before the click, while the twin still shows the first table.
        var (plus, firstTable) = (player.Look("Chooser/More"), player.Look("Chooser/Stakes"));
        run.Game.WaitUntil(() => player.Sees(firstTable), "the chooser had come in");

        WindowManager.HoldBack(run.Display, run.Window, () => run.Click(plus.Area.MidX, plus.Area.MidY));
        // The twin takes exactly one step. A click counted twice would put the window two tables
        // on, and it would not come to match the twin's second table.
        player.Twin.Ui.Click("Chooser/More");

        var secondTable = player.Look("Chooser/Stakes");
        run.Game.WaitUntil(() => player.Sees(secondTable), "the chooser had moved on by one table");
        Array.ForEach(["Chooser/Confirm", "BuyIn/Confirm"], player.Click);
        Assert.Contains($"nmm_{player.Twin.WaitForTable().Table.table.name}_", run.Game.WaitForLine("Room joined"));
    }

    private static void CloseWelcome(DesktopRun run)
    {
        using var player = new WindowPlayer(run);
        player.Click("Start");
    }

    private static bool IsButton(SKColor color) => color is { Red: < 110, Blue: > 190 };
}
