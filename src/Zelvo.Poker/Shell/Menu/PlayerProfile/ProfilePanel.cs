/*
 * Builds the widgets of the profile page: an identity column on the left, a sheet of statistics on
 * the right and a scrolling trophy shelf below that sheet. Field initialisers create the widgets
 * that change later, and as they run before the constructor body, CreateIdentity and
 * CreateStatistics can place them under their parents. LocalPlayerPanelController then writes
 * texts, the progress value, cards and trophies through the public fields. The panel itself reads
 * no player figures.
 */
using System.Numerics;
using Zelvo.Poker.Foundation;
using Zelvo.Poker.Profile;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

internal sealed class ProfilePanel : MenuPanel
{
    public readonly Widget playerAvatar = AvatarPanelController.CreatePortrait(152);
    public readonly Button avatarButton = new("EditAvatar") { Size = new Vector2(164), Style = Theme.GoldButton.Rounded() };
    /// <summary>
    /// The limit on the nickname's length is read from PlayerData, so that is the place to change
    /// it.
    /// </summary>
    public readonly TextField playerName = new("Nickname") { Fill = Axes.X, Align = Align.Center, MaxLength = PlayerData.MaxNickLength };
    public readonly Label playerLvl = new("", 22, FontWeight.Bold) { Name = "Level" };
    public readonly FillBar playerProgressBar = new("Experience") { Fill = Axes.X, Height = 12, Color = Theme.Green };
    public readonly Label weeklyCollection = new("", 16, FontWeight.Medium) { Name = "WeekReward", Fill = Axes.X };
    public readonly Label totalCollection = new("", 16, FontWeight.Medium) { Name = "Weeks", Fill = Axes.X };
    public readonly Label normalMoney = new("", 20, FontWeight.Bold) { Name = "OwnChips", Fill = Axes.X, Color = Theme.Gold };
    public readonly Label hardMoney = new("", 20, FontWeight.Bold) { Name = "OwnGold", Fill = Axes.X, Color = Theme.Gold };
    public readonly Label playfabID = new("", 14) { Name = "PlayerId", Fill = Axes.X, Align = Align.Center, Color = Theme.DimText };
    public readonly Button facebookButton = new("Social") { Fill = Axes.X, Style = Theme.BlueButton };
    public readonly Label winRatio = CreateStatistic("WinRatio");
    public readonly Label favoriteStakes = CreateStatistic("FavouriteStakes");
    public readonly Label biggestPotWon = CreateStatistic("BiggestPot");
    public readonly Label avarageWinning = CreateStatistic("AverageWin");
    public readonly Label tournamentsRounds = CreateStatistic("RoundsWon");
    public readonly Label handsPlayed = CreateStatistic("HandsPlayed");
    public readonly Label bestWinning = CreateStatistic("BestHand");
    /// <summary>
    /// Select runs once per place, so these are five separate views. SetCardsOnHand takes the
    /// number of places from this array.
    /// </summary>
    public readonly CardView[] bestHand = [.. Enumerable.Range(0, 5).Select(_ => new CardView(56))];
    /// <summary>
    /// Stays empty until the controller adds one ProfileTrophyPanel per tournament. Each refresh
    /// destroys all its children, so nothing lasting may be put in here.
    /// </summary>
    public readonly Row trophyParent = new("Trophies") { Spacing = 12, Padding = 12 };

    /// <summary>
    /// Shared by the statistics sheet and the shelf beneath it, so that both change width together.
    /// </summary>
    private const float RightWidth = 788;

    public ProfilePanel() : base("ProfilePanel")
    {
        // Both methods put the widgets held in fields under new parents, so each is run just once
        // per panel.
        var (identity, statistics) = (CreateIdentity(), CreateStatistics());
        // The shelf starts 12 to the left of the statistics sheet (416 against 428) and is 24
        // wider, so it reaches 12 past the sheet on both sides. The padding of 12 in trophyParent
        // makes up for this and lines the trophies up with the sheet.
        var shelf = new ScrollView
        {
            Horizontal = true,
            Position = new(416, 448),
            Size = new(RightWidth + 24, 252),
            Children = { trophyParent },
        };
        Children.Add([new MenuHeader("profile_header"), identity, statistics, shelf]);
        SetEntry(identity, statistics, shelf);
    }

    /// <summary>
    /// Each read builds a new array over the same labels. ChangeLangSize goes through it to set the
    /// font size, so a statistic left out here would keep its size of 22 in every language.
    /// </summary>
    public Label[] Statistics => [winRatio, favoriteStakes, biggestPotWon, avarageWinning, tournamentsRounds, bestWinning, handsPlayed];

    /// <summary>
    /// Markup must be on, because the controller wraps each value in colour tags.
    /// </summary>
    private static Label CreateStatistic(string name) => new("", 22, FontWeight.SemiBold) { Name = name, Fill = Axes.X, Markup = true };

    /// <summary>
    /// Takes an icon by name and tints it gold. The chip and coin pictures go straight to the other
    /// overload, which leaves their colours alone.
    /// </summary>
    private static Row CreateLine(string icon, Label text) => CreateLine(new Image($"Art/Icons/{icon}", 24) { Tint = Theme.Gold }, text);

    private static Row CreateLine(Image picture, Label text) => new()
    {
        Fill = Axes.X,
        Height = 52,
        Padding = (12, 0),
        Spacing = 12,
        Background = Theme.Well,
        Children = { picture, text },
    };

    /// <summary>
    /// The social button keeps its place in this column even though the controller makes it
    /// inactive in Populate.
    /// </summary>
    private Column CreateIdentity()
    {
        playerAvatar.Anchor = Anchor.Center;
        var pencil = new Image("Art/Icons/edit", 44)
        {
            Anchor = Anchor.BottomRight,
            Padding = 10,
            Background = Theme.BlueButton.Rounded().Box,
        };
        // The side padding of 40 keeps the nickname clear of the pencil, which is 20 wide and
        // shifted by 28 from the right anchor. Change these figures together.
        playerName.Padding = (40, 0);
        playerName.Children.Add(new Image("Art/Icons/edit", 20) { Anchor = Anchor.Right, X = 28, Tint = Theme.DimText });
        avatarButton.Children.Add([playerAvatar, pencil]);
        var chips = CreateLine(new Image("Art/Chips/red", 28), normalMoney);
        var gold = CreateLine(new Image("Art/coin", 28), hardMoney);
        return new Column("Identity")
        {
            Position = new Vector2(64, 108),
            Size = new Vector2(344, 580),
            Padding = (20, 24, 20, 16),
            Spacing = 8,
            Background = Theme.Sheet,
            Children =
            {
                avatarButton,
                new Spacer(),
                playerName,
                new Column { Fill = Axes.X, Margin = (0, 4, 0, 12), Spacing = 8, Children = { playerLvl, playerProgressBar } },
                new Row { Fill = Axes.X, Spacing = 8, Children = { chips, gold } },
                CreateLine("gift", weeklyCollection),
                CreateLine("calendar", totalCollection),
                facebookButton.Localized("profile_social"),
                playfabID,
            },
        };
    }

    /// <summary>
    /// The best hand gets a line of its own below the grid, since it shows cards beside its text.
    /// </summary>
    private Column CreateStatistics()
    {
        var hand = CreateLine("crown", bestWinning);
        var cards = new Row("BestCards") { Spacing = 8 };
        cards.Children.Add(bestHand);
        hand.Children.Add(cards);
        // Replaces the height of 52 set by CreateLine, because this line also holds the five
        // cards. It must come after that call.
        hand.Height = 108;
        return new Column("Statistics")
        {
            Position = new Vector2(428, 108),
            Width = RightWidth,
            Padding = 20,
            Spacing = 12,
            Background = Theme.Sheet,
            Children =
            {
                new Grid
                {
                    Fill = Axes.X,
                    Spacing = new Vector2(12, 8),
                    Children =
                    {
                        CreateLine("list", handsPlayed),
                        CreateLine("check", winRatio),
                        CreateLine("bolt", biggestPotWon),
                        CreateLine("arrow-up", avarageWinning),
                        CreateLine("star", favoriteStakes),
                        CreateLine("trophy", tournamentsRounds),
                    },
                },
                hand,
            },
        };
    }
}
