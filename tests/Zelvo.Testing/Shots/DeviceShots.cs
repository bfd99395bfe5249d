/*
 * Photographs the rating prompt and the developer window by clicking through them as a user would.
 * Each scene adds its own client, and the steps within a scene build on the state that the earlier
 * ones left.
 */
namespace Zelvo.Testing;

public sealed class DeviceShots : IShotScenario
{
    public IEnumerable<Shot> Shots =>
    [
        new("rating", set =>
        {
            set.World.AddClient(set.Prepare).RestartToMenu().Menu.RaterShowAction();
            set.Take("asked");
            set.Ui.Click("Star3");
            set.Ui.Hover("Star4");
            set.Take("chosen");
        }),
        new("dev", set =>
        {
            using var service = new SpreadsheetService();
            service.Admit(set.World.AddDeveloper(set.Prepare));
            set.Ui.Click("FakeMatch");
            set.Ui.Click("Start");
            set.Take("game");

            set.Ui.Click("Data tables");
            set.Ui.Click("ai/Refresh");
            // Gives the first refresh time to finish before the service starts to answer 404, so
            // only the second refresh meets the failure.
            set.World.RunFor(3);
            service.Sheet = _ => FetchResponse.Text("", 404);
            set.Ui.Click("ai_names/Refresh");
            set.Take("data-tables");

            set.Ui.Click("DeveloperWindow/Game");
            set.Ui.Click("Table harness");
            set.Ui.Click("Harness/Sit");
            set.Ui.Click("Harness/Raise");
            set.Take("table-harness");
            set.Ui.Click("End the hand");
            set.Take("table-harness-end");
        }),
    ];
}
