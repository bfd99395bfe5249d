/*
 * Pairs a bar with a localized text line, both filled from one tournament by Show; until that is
 * called the text stays empty.
 */
using Zelvo.Poker.Foundation;
using Zelvo.Ui;

namespace Zelvo.Poker.Shell;

/// <summary>The wins towards a ladder's next trophy, as a bar and in words.</summary>
internal sealed class TrophyProgress : Column
{
    private readonly FillBar progressBar = new("WinsProgress") { Fill = Axes.X, Height = 8, Color = Theme.Gold };
    private readonly Label progressText;
    private readonly string langId;

    public TrophyProgress(string langId, float fontSize)
    {
        (this.langId, Fill, Spacing) = (langId, Axes.X, 8);
        progressText = new Label("", fontSize, FontWeight.Medium) { Name = "Wins", Color = Theme.DimText };
        Children.Add([progressBar, progressText]);
    }

    public void Show(TournamentNormal tournament)
    {
        // A tournament without a Trophie counts as needing 0 wins.
        var (wins, needed) = (tournament.GetWinsToTrophie(), tournament.Trophie?.NextTrophieWinRequirements ?? 0);
        progressText.Localized(langId, Figures.Plain(wins), Figures.Plain(needed));
        // 3 wins of 4 give 0.75; the cast avoids integer division, and the test avoids dividing by
        // zero.
        progressBar.Value = needed > 0 ? (float)wins / needed : 0;
    }
}
