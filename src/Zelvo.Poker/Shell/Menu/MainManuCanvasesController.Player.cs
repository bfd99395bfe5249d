/*
 * Opens the player's own screens and wires the buttons that lead to them. The collection, profile,
 * options and friends are overlays that take the whole screen, while the avatar chooser is a
 * dialog that lies over the profile. Panels with a Populate or PopulatChips step are refreshed
 * just before they open, so they do not show old content.
 */
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

// What is the player's own: his welcome, profile, avatar, options, weekly collection and friends.
public sealed partial class MainManuCanvasesController : IFriendTableJoiner
{
    /// <summary>
    /// Set to 1 once the welcome has been created.
    /// </summary>
    private const string FirstStartPreference = "FirstGameOpen";

    private readonly CollectionPanel collectionCanvasPanel = new();
    private readonly ProfilePanel playerProfileCanvasPanel = new();
    private readonly AvatarsPanel avatarsPanel = new();
    private readonly OptionsPanel optionsCanvasPanel = new();
    private readonly FriendsPanel friendCanvasPanel = new();
    private WeeklyCollectionController collection = null!;
    private LocalPlayerPanelController profile = null!;
    private AvatarPanelController avatars = null!;

    public void CollectionShowAction(Widget from)
    {
        collection.PopulatChips();
        OpenOverlay(collectionCanvasPanel, from, BackFromCollectionAction);
    }

    /// <summary>
    /// CloseOverlay pops the topmost overlay, whichever it is, so the steps back have to run in the
    /// reverse order of opening.
    /// </summary>
    public void BackFromCollectionAction() => CloseOverlay();

    public void PlayerProfileShowAction(Widget from)
    {
        profile.Populate();
        OpenOverlay(playerProfileCanvasPanel, from, BackFromPlayerProfileAction);
    }

    public void BackFromPlayerProfileAction() => CloseOverlay();

    public void OpenAvatarsPanel()
    {
        // A press while the panel is not at rest and hidden is ignored, so it cannot record a
        // second back step.
        if (avatarsPanel.IsAtRestHidden)
        {
            avatars.Populate();
            OpenDialog(avatarsPanel, BackFromAvatarsPanel);
        }
    }

    /// <summary>
    /// Opening the dialog hid nothing else, so there is nothing to bring back.
    /// </summary>
    public void BackFromAvatarsPanel() => avatarsPanel.Hide(MenuPanel.GoLeft);

    public void OptionsShowAction(Widget from)
    {
        optionsCanvasPanel.Switches.Controller.Populate();
        OpenOverlay(optionsCanvasPanel, from, BackFromOptionsAction);
    }

    public void BackFromOptionsAction() => CloseOverlay();

    public void FriendsShowAction(Widget from) => OpenOverlay(friendCanvasPanel, from, BackFromFriendPanel);

    public void BackFromFriendPanel() => CloseOverlay();

    private static void TryShowWelcome()
    {
        // A player who has connected his account sees no welcome, and the preference stays
        // untouched.
        if (!PlayerData.IsFacebookWasConnected && Preferences.GetInt(FirstStartPreference) == 0)
        {
            Preferences.SetInt(FirstStartPreference, 1);
            WelcomeView.Create();
        }
    }

    private void AddPlayerPanels()
    {
        view.Overlays.Children.Add([collectionCanvasPanel, playerProfileCanvasPanel, optionsCanvasPanel, friendCanvasPanel]);
        view.Dialogs.Children.Add(avatarsPanel);
        collection =
            collectionCanvasPanel.AddComponent(new WeeklyCollectionController(collectionCanvasPanel, view.bottomBar.collectCloud));
        // The profile takes the tournaments controller as it is now, so AddTournamentPanels has to
        // run before this method; otherwise null would be passed.
        profile = playerProfileCanvasPanel.AddComponent(new LocalPlayerPanelController(playerProfileCanvasPanel, tournaments));
        avatars = avatarsPanel.AddComponent(new AvatarPanelController(avatarsPanel.currentAvatar, avatarsPanel.content));
        playerProfileCanvasPanel.avatarButton.Clicked = OpenAvatarsPanel;
        // The lambda reads Front at the click, not at wiring time, so the overlay returns to what
        // was on screen when it opened.
        view.bottomBar.Collection.Clicked = () => CollectionShowAction(Front);
        view.bottomBar.Friends.Clicked = () => FriendsShowAction(Front);
        foreach (var bar in view.TopBars)
        {
            bar.Profile.Clicked = () => PlayerProfileShowAction(Front);
            bar.Options.Clicked = () => OptionsShowAction(Front);
        }
    }
}
