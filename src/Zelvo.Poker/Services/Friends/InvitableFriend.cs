namespace Zelvo.Poker.Services;

public sealed class InvitableFriend
{
    public string inviteToken = "";
    public string name = "";
    public string pictureUrl = "";
    public bool isSilhouette;

    /// <summary>Leaves out the token, with which anyone could send the invitation.</summary>
    public void LogInvitableFriend() =>
        Log.Info($"[Invitable Friend] name: {name}, pictureUrl: {pictureUrl}, isSilhouette: {isSilhouette}");
}
