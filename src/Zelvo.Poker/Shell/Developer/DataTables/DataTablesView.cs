/*
 * Lays out the data table panel, with the controls on the left and a scrolling catalogue on the
 * right. The constructor makes the widgets first, then hands them to Control and TSVFileItemList,
 * which fill them in and supply the button actions.
 */
using Zelvo.GoogleDriveAccess.UI;
using Zelvo.Ui;
using static Zelvo.Poker.Shell.DevWidgets;

namespace Zelvo.Poker.Shell;

internal sealed class DataTablesView : Row
{
    public DataTablesView() : base("DataTables")
    {
        // Shared by two owners: the list component fills it with rows, and the scroll view shows
        // it.
        var rows = new Column { Fill = Axes.X, Padding = (8, 8, 16, 8), Spacing = 4 };
        var status = new Label("", 16) { Name = "AuthStatus", Fill = Axes.X, Height = 104, Wrap = true, MayBeCut = true };
        var tableName = new TextField("TableName") { Fill = Axes.X, Height = 44, FontSize = 16, Placeholder = { Text = "Table name" } };
        // Made without an action, because Control needs its caption first and the action in turn
        // comes from Control.
        var auth = Button("Auth", style: Theme.BlueButton);
        var control = AddComponent(new GoogleDriveAccess.UI.Control(auth.Caption, status, tableName));
        var list = AddComponent(new TSVFileItemList(rows));
        (auth.Clicked, status.VerticalAlign) = (control.AuthAction, Align.Start);

        (Fill, Spacing, Align) = (Axes.Both, 16, Align.Start);
        Children.Add([
            new Column
            {
                Width = 360,
                Spacing = 12,
                Children =
                {
                    Group("Service account", status, auth),
                    Group("Test a table", tableName, Button("Print to the log", control.TestLoad)),
                    Group("Downloads", Line(
                        Button("Refresh list", list.Refresh), Button("Clear cache", list.ClearCache, Theme.RedButton))),
                },
            },
            new ScrollView("Catalogue") { Fill = Axes.Both, Background = Theme.Well, Children = { rows } },
        ]);
    }
}
