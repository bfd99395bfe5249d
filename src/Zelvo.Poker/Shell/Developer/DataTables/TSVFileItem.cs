/*
 * Shows one data table as a row and starts its download. RefreshAction marks the row as working
 * and passes its Name to the owning TSVFileItemList, which finds the row again by that name and
 * reports the result through SetStatus and Set. Set must run before the button is used, since it
 * gives the row its name.
 */
using System.Numerics;
using Zelvo.Poker.Shell;
using Zelvo.Ui;

namespace Zelvo.GoogleDriveAccess.UI;

/// <summary>One table's row: its names, the time of its last download, and a button to download it.</summary>
public sealed class TSVFileItem : Row
{
    private readonly TSVFileItemList list;
    private readonly Label nameDisplay = new("", 16, FontWeight.Bold) { Fill = Axes.X, MayBeCut = true };
    private readonly Label internalNameDisplay = new("", 14) { Width = 220, Color = Theme.DimText, MayBeCut = true };
    private readonly Label lastModifiedDateDisplay = new("", 13) { Name = "Date", Width = 96, Align = Align.End, Color = Theme.DimText };
    /// <summary>
    /// Stays dim until SetStatus first runs, in step with a null Status.
    /// </summary>
    private readonly Widget statusIndicator = new("Status")
    {
        Size = new Vector2(12),
        Background = new BoxStyle(Theme.DimText.Faded(0.4f), BoxStyle.Round),
    };

    public TSVFileItem(TSVFileItemList list)
    {
        (this.list, Fill, Height, Padding, Spacing) = (list, Axes.X, 48, (16, 0, 8, 0), 12);
        Background = new BoxStyle(Theme.PanelLight.Faded(0.5f), 12);
        var refresh = MenuButtons.Round("Refresh", "refresh", RefreshAction, side: 36);
        Children.Add([statusIndicator, nameDisplay, internalNameDisplay, lastModifiedDateDisplay, refresh]);
    }

    public enum UpdateStatus
    {
        Ready,
        Working,
        Error,
    }

    /// <summary>Null until a download has been asked for.</summary>
    public UpdateStatus? Status { get; private set; }

    /// <summary>
    /// The internal name also becomes the widget's Name, the key for download requests.
    /// </summary>
    public void Set(TSVFile file)
    {
        (Name, nameDisplay.Text, internalNameDisplay.Text) = (file.internalName, file.displayName, file.internalName);
        // The slashes and colons in the pattern stand for the separators of the culture passed in.
        lastModifiedDateDisplay.Text = file.modifiedDate?.ToString("yyyy/MM/dd\nHH:mm:ss", Application.Host.Device.Language) ?? "Never";
    }

    public void SetStatus(UpdateStatus status)
    {
        Status = status;
        var color = status switch { UpdateStatus.Ready => Theme.Green, UpdateStatus.Working => Theme.Gold, _ => Theme.Red };
        statusIndicator.Background = new BoxStyle(color, BoxStyle.Round);
    }

    public void RefreshAction()
    {
        // Set before the request, so that a callback that answers at once is not overwritten by
        // Working.
        SetStatus(UpdateStatus.Working);
        list.TSVRefreshRequestFor(Name);
    }
}
