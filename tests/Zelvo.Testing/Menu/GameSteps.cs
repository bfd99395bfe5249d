using Zelvo.Poker;
using Zelvo.Poker.Engine;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Poker.Services;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.Testing;

/// <summary>The whole game on a headless client, played as a player would.</summary>
public static class GameSteps
{
    extension(World world)
    {
        /// <summary>Adds a client that runs the whole game, and brings it to the menu with every greeting closed.</summary>
        public Client AddClient(Action<Client>? prepare = null) => world.AddLaunchingClient(prepare).WaitForMenu().CloseGreetings();

        /// <summary>Adds a client that launches the whole game, now and at every restart. It has had no frame yet.</summary>
        public Client AddLaunchingClient(Action<Client>? prepare = null) => world.AddBareClient(client =>
        {
            prepare?.Invoke(client);
            client.Launching += _ => PokerGame.Launch();
        });
    }

    extension(Game game)
    {
        public bool IsLocalTurn => game.WaitingForBettingPlayerId is { } id && id == game.LocalPlayer?.id;
    }

    extension(Client client)
    {
        public bool IsInMenu => client.Application.Scenes.ActiveName == SceneNames.Menu;

        public MainManuCanvasesController Menu =>
            client.Run(() => MainManuCanvasesController.instance) ?? throw new InvalidOperationException("The menu is not loaded.");

        /// <summary>The menu's panels that are on screen or on their way there, back to front.</summary>
        public List<MenuPanel> ShownPanels => client.Run(() => MainManuCanvasesController.instance)?.GameObject.Children
            .SelectMany(layer => layer.Children.OfType<MenuPanel>())
            .Where(panel => panel.IsShown)
            .ToList() ?? [];

        public long Chips => client.Run(PlayerData.GetSoftLong);

        public Game Table =>
            client.Application.Scenes.FindComponent<Game>() ?? throw new InvalidOperationException("No table is loaded.");

        /// <summary>Whether the popup on top has the text of that id as its title.</summary>
        public bool ShowsPopup(string titleId, params string[] parameters) =>
            client.Run(() => client.Ui.TopPopup?.labelDisplay.text == LocalizationManager.GetText(titleId, parameters));

        /// <summary>Gives every launch from now on these settings.</summary>
        public void UseSettings(GameSettings settings) => client.Launching += application => application.Host.Provide(settings);

        /// <summary>Presses "Play now" in the menu, and waits for the table.</summary>
        public Client SitAtCashTable()
        {
            client.Ui.Click("PlayNow");
            return client.WaitForTable();
        }

        /// <summary>Runs the world until the table is loaded and the player is seated at it.</summary>
        public Client WaitForTable()
        {
            client.World.RunUntil(() => client.Application.Scenes.FindComponent<Game>()?.LocalPlayer is not null, within: 60);
            return client;
        }

        /// <summary>Runs the world until the menu has come in and knows the server's time.</summary>
        public Client WaitForMenu()
        {
            client.World.RunUntil(() => client.IsInMenu && client.Run(() => ServerTimeController.SessionIsVerified), within: 60);
            client.World.RunFor(0.6);
            return client;
        }

        /// <summary>Closes whatever the menu has opened by itself: popups, offers, prompts.</summary>
        public Client CloseGreetings()
        {
            client.Run(() =>
            {
                PopupManager.Instance.ClearAll();
                client.Application.Scenes.FindComponent<FirstGameOpenPopUp>()?.ClosePopUp();
                while (EscapeButtonEventController.stack.Count > 0)
                {
                    client.Ui.Back();
                }
            });
            return client;
        }

        /// <summary>Leaves any screen by the back key, the buttons of popups that refuse it, and the table's way out.</summary>
        public void ReturnToMainMenu()
        {
            for (var (step, quietSteps) = (0, 0); quietSteps < 4; step++, client.World.RunFor(1))
            {
                var popup = client.Ui.TopPopup;
                quietSteps = popup is null && client.ShownPanels is [{ Name: "Home" }] ? quietSteps + 1 : 0;
                var wayOut = popup is { CloseableViaEscape: false, buttons: [var button, ..] } ? (Widget)button.GameObject
                    : popup is null && client.Ui.Shows("LeaveButton") ? client.Ui.Find("LeaveButton")
                    : null;
                if (step > 90)
                {
                    throw new TimeoutException($"No way leads to the main menu from: {string.Join(" | ", client.Ui.Texts)}");
                }

                if (wayOut is null)
                {
                    client.Ui.Back();
                }
                else
                {
                    client.Ui.ClickAt(client.Run(() => wayOut.CanvasCenter));
                }
            }
        }

        /// <summary>Closes the game and starts it again, up to the menu with every greeting closed.</summary>
        public Client RestartToMenu()
        {
            client.Restart();
            return client.WaitForMenu().CloseGreetings();
        }
    }
}
