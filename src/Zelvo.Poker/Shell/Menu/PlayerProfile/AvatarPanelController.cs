/*
 * Keeps the chosen avatar number in PlayerData.AvatarId and spreads the matching picture. A click
 * runs ChangeAvatarAction, which stores the number, finds the picture through SpriteOf and calls
 * SetAvatars; that updates the preview, moves the ring and raises SetAvatarEvent. The handlers and
 * the current instance live in the application's shared State, so other screens can subscribe
 * without having a panel.
 */
using System.Globalization;
using SkiaSharp;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>Lets the player pick his avatar, and tells the other screens which picture to show.</summary>
public sealed class AvatarPanelController(Widget currentAvatar, Widget content) : Component
{
    /// <summary>Avatar number n is at n - 1. Number 0 is the picture of the player's social account.</summary>
    public static readonly IReadOnlyList<IArtwork> avatarImages =
        [.. Enumerable.Range(1, AvatarCatalogue.Count)
            .Select(number => new SvgArtwork(AvatarCatalogue.PictureOf(Figures.Plain(number))!))];

    /// <summary>
    /// Lets Populate build the list only once; another PopulateAvatarList would add a second set of
    /// buttons.
    /// </summary>
    private bool imageSeted;
    private IArtwork? facebookSprite;
    private AvatarImageController? facebookAvatar;

    /// <summary>
    /// The shared State holds the handlers, not the panel, so a subscriber has to remove itself
    /// when it goes.
    /// </summary>
    public static event Action<IArtwork>? SetAvatarEvent
    {
        add => Shared.SetAvatar += value;
        remove => Shared.SetAvatar -= value;
    }

    public static AvatarPanelController? instance => Shared.Instance;

    private static State Shared => Application.Shared<State>();

    /// <summary>A box that shows its background as a portrait: the default avatar, until it is given another.</summary>
    public static Widget CreatePortrait(float side) => new("Portrait") { Size = new(side), Background = avatarImages[0] };

    /// <summary>0 for an id that is no number.</summary>
    public static int NumberOf(string? avatarId) => int.TryParse(avatarId, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>No social network is connected to the game, so there is no picture to fetch.</summary>
    public static void DownloadFacebookAvatar(string facebookId)
    {
    }

    public void Populate()
    {
        if (!imageSeted)
        {
            imageSeted = true;
            PopulateAvatarList();
        }

        SetPlayerAvatar();
    }

    public void PopulateAvatarList()
    {
        foreach (var (index, image) in avatarImages.Index())
        {
            // Numbers start at 1 because 0 is kept for the social picture: index 0 becomes
            // Avatar1.
            CreateAvatarObject(index + 1, image);
        }

        MarkCurrent();
    }

    public AvatarImageController CreateAvatarObject(int number, IArtwork image)
    {
        var choice = new AvatarImageController($"Avatar{number}") { Clicked = () => ChangeAvatarAction(number) };
        choice.SetImage(image);
        content.Children.Add(choice);
        return choice;
    }

    public void SetPlayerAvatar()
    {
        // An id that is 0, negative or no number leaves the portrait as it is.
        if (NumberOf(PlayerData.AvatarId) is > 0 and var number)
        {
            SetAvatars(SpriteOf(number));
        }
    }

    public void SetAvatars(IArtwork sprite)
    {
        currentAvatar.Background = sprite;
        // Has to follow the assignment, because the marks are compared with the new background.
        MarkCurrent();
        Shared.SetAvatar?.Invoke(sprite);
    }

    public void ChangeAvatarAction(int number)
    {
        PlayerData.AvatarId = Figures.Plain(number);
        SetAvatars(SpriteOf(number));
    }

    public void SetUserFacebookAvatar(SKImage texture)
    {
        facebookSprite = new PhotoArtwork(texture);
        // The first picture creates the button for number 0; later ones only replace its image.
        facebookAvatar ??= CreateAvatarObject(0, facebookSprite);
        facebookAvatar.SetImage(facebookSprite);
        facebookAvatar.SiblingIndex = 0;
        // A numbered avatar that the player has chosen wins over the social picture.
        if (NumberOf(PlayerData.AvatarId) <= 0)
        {
            SetAvatars(facebookSprite);
        }
    }

    /// <summary>
    /// Does not write PlayerData.AvatarId, so the next SetPlayerAvatar brings a stored choice back.
    /// </summary>
    public void ForceSetPlayerAvatarDefault() => SetAvatars(avatarImages[0]);

    protected override void OnStarted()
    {
        Shared.Instance = this;
        PopupRequests.RefreshAvatar += SetPlayerAvatar;
        SetPlayerAvatar();
    }

    protected override void OnDestroyed()
    {
        PopupRequests.RefreshAvatar -= SetPlayerAvatar;
        // Clears the entry only if it is still this panel, so a newer one that has already started
        // stays registered.
        Shared.Instance = Shared.Instance == this ? null : Shared.Instance;
    }

    /// <summary>
    /// Number 3 gives avatarImages[2]. A number out of range, or 0 while there is no social
    /// picture, gives the first avatar.
    /// </summary>
    private IArtwork SpriteOf(int number) =>
        (number == 0 ? facebookSprite : avatarImages.ElementAtOrDefault(number - 1)) ?? avatarImages[0];

    private void MarkCurrent()
    {
        foreach (var choice in content.Children.OfType<AvatarImageController>())
        {
            // Compares pictures, not numbers, so a fallback to the first avatar also marks the
            // first button.
            choice.Mark(Equals(choice.avatarImage.Background, currentAvatar.Background));
        }
    }

    private sealed class State
    {
        public AvatarPanelController? Instance;
        public Action<IArtwork>? SetAvatar;
    }
}
