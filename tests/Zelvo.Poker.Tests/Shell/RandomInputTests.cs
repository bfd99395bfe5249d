using System.Numerics;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Poker.Tests.Shell;

public sealed class RandomInputTests
{
    private const int Inputs = 20_000;
    private const int Seed = 1;

    [Fact]
    public void No_run_of_clicks_and_back_keys_throws_or_loses_the_way_to_the_main_menu()
    {
        using var world = new World(Seed) { StepLength = 0.1 };
        var client = world.AddClient().MakeVeteran();
        var random = new Random(Seed);
        var panels = new HashSet<string>();
        var tables = new HashSet<object>();

        for (var input = 0; input < Inputs; input++)
        {
            var visible = client.Ui.Visible.ToList();
            panels.UnionWith(visible.OfType<MenuPanel>().Select(panel => panel.Name));
            tables.UnionWith(visible.Where(widget => widget.Name == "MenuButton"));
            Assert.True(visible.Count(widget => widget is MenuPanel { IsShown: true } and not MenuDialog) <= 1, $"At input {input}");
            Act(client.Ui, visible.FindAll(widget => widget is Control), random);

            // Without a pause now and then every search would be cancelled before it ends.
            world.RunFor(random.Next(8) == 0 ? 2 : 0);
        }

        BackOut(client);
        var left = client.Ui.Visible.Where(widget => widget is MenuPanel or MenuBar);
        Assert.Equal(["Home", "TopBar", "BottomBar"], left.Select(widget => widget.Name));
        Assert.True(panels.Count >= 12 && tables.Count >= 10, $"The run saw only {tables.Count} tables and {string.Join(", ", panels)}");
        client.SitAtCashTable();
    }

    private static void Act(UiDriver ui, List<Widget> controls, Random random)
    {
        switch (random.Next(10))
        {
            case 0:
                ui.Back();
                break;
            case > 2 when controls.Count > 0:
                ui.ClickAt(controls[random.Next(controls.Count)].CanvasCenter);
                break;
            default:
                ui.ClickAt(new Vector2(random.NextSingle() * Viewport.Width, random.NextSingle() * Viewport.Height));
                break;
        }
    }

    /// <summary>Uses only the back key, the popups' buttons and the table's way out.</summary>
    private static void BackOut(Client client)
    {
        for (var step = 0; step < 60; step++, client.World.RunFor(1))
        {
            if (client.Ui.TopPopup is { CloseableViaEscape: false, buttons: [var button, ..] })
            {
                client.Ui.Click((Widget)button.GameObject);
            }
            else if (client.Ui.TopPopup is null && client.Ui.Shows("LeaveButton"))
            {
                client.Ui.Click("LeaveButton");
            }
            else
            {
                client.Ui.Back();
            }
        }
    }
}
