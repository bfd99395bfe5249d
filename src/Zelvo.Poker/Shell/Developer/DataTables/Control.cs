/*
 * Shows the state of AuthManager in two labels and supplies the actions of the panel's buttons.
 * RefreshAuth runs on every update but rewrites the labels only when the status, the remaining
 * seconds or the failure reason has changed. AuthAction just sends the request; its outcome
 * reaches the labels through that polling.
 */
using Zelvo.Ui;

namespace Zelvo.GoogleDriveAccess.UI;

/// <summary>Shows how the authorisation stands, asks for a token, and prints a table to the log.</summary>
public sealed class Control(Label authButtonLabel, Label authStatusLabel, TextField inputField) : Component
{
    /// <summary>
    /// Null equals no snapshot, so the first refresh writes the labels.
    /// </summary>
    private (AuthStatus, long?, string)? shown;

    public void RefreshAuth()
    {
        var auth = AuthManager.Instance;
        var secondsLeft = auth.IsTokenValid ? auth.AccessToken?.ExpirationSeconds : null;
        if (shown == (auth.Status, secondsLeft, auth.AuthFailureReason))
        {
            return;
        }

        shown = (auth.Status, secondsLeft, auth.AuthFailureReason);
        authButtonLabel.Text = secondsLeft is null ? "Auth" : "Force reauth";
        authStatusLabel.Text = secondsLeft is not null ? $"{auth.Status}\nExpiring in: {secondsLeft}"
            : auth.Status == AuthStatus.AuthFailed ? $"{auth.Status}\nReason:\n{auth.AuthFailureReason}"
            : $"{auth.Status}";
    }

    public void AuthAction() => AuthManager.Instance.RequestAuth();

    public void TestLoad()
    {
        try
        {
            // A null table and an ArgumentOutOfRangeException both end as a warning; other
            // exceptions pass to the caller.
            if (TSVManager.Instance.LoadTSV(inputField.Text) is { } table)
            {
                Log.Info(string.Concat(table.Select(row => row.DebugValsString + "\n")));
            }
            else
            {
                Log.Warning("Nothing to print, data is null");
            }
        }
        catch (ArgumentOutOfRangeException unreadable)
        {
            Log.Warning($"Nothing to print: {unreadable.Message}");
        }
    }

    protected override void OnCreated() => AuthManager.Create();

    protected override void Update() => RefreshAuth();
}
