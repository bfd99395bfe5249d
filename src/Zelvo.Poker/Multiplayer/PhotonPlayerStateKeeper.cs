/*
 * Takes a player from a finished backend login to a connected room client. LoginSuccess stores the
 * backend id and asks the backend for a token; when that arrives, the credentials are set,
 * HasPhotonAuthInfo turns true and ConnectToPhoton runs. A failure of either step is only logged.
 */
using Zelvo.Online.Backend;
using Zelvo.Online.Rooms;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Poker.Device;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Backend;

namespace Zelvo.Poker.Multiplayer;

/// <summary>Trades the backend login for the room service's token, so that a player has one id in both.</summary>
public sealed class PhotonPlayerStateKeeper : Zelvo.GoogleDriveAccess.MonoSingleton<PhotonPlayerStateKeeper>
{
    public const string DefaultGameVersion = "2.0";

    private string playerPlayfabId = "";

    /// <summary>Only clients of one game version meet. The version check sets it before the login.</summary>
    public string GameVersion { get; set; } = DefaultGameVersion;

    public bool HasPhotonAuthInfo { get; private set; }

    /// <summary>
    /// Turns true before the token has arrived, so it does not mean that the room client has
    /// credentials; HasPhotonAuthInfo tells that.
    /// </summary>
    public bool IsLoggedInToPlayfab => playerPlayfabId.Length > 0;

    private static string photonAppId => GameSettings.Current.MultiplayerAppId;

    public static string GetDeviceId() => Application.Current.Host.Device.UniqueId + DebugIdHelper.DebugId;

    public void LoginSuccess()
    {
        // A null id is stored as empty text, which keeps IsLoggedInToPlayfab false and its Length
        // test free of nulls.
        playerPlayfabId = PlayFabAuthentication.PlayFabId ?? "";
        Log.Info($"{GetTag()}Got PlayFabID: {playerPlayfabId}");
        BackendClient.Current.Call(
            BackendApi.MultiplayerToken,
            new(photonAppId),
            result => OnPhotonAuthenticationSuccess(result.Token),
            OnPhotonAuthenticationError);
    }

    public void LoginFailure(BackendError error) => LogFailure("Error logging in player with custom ID:", error);

    public void ConnectToPhoton()
    {
        var client = RoomClient.Current;
        // In any other state, such as connecting or connected, the call only logs a warning and
        // leaves the client as it is.
        if (client.State == ClientState.Disconnected)
        {
            client.Connect(GameVersion);
        }
        else
        {
            Log.Warning($"{GetTag()}Cant connect to photon, state: {client.State}");
        }
    }

    protected override void OnQuit() => GameObject.Destroy();

    private static void OnPhotonAuthenticationError(BackendError error) => LogFailure("Error logging in player to photon:", error);

    private static void LogFailure(string what, BackendError error)
    {
        Log.Info($"{GetTag()}{what}");
        Log.Info($"{GetTag()}{error.Message}");
    }

    private void OnPhotonAuthenticationSuccess(string token)
    {
        Log.Info($"{GetTag()}Photon auth success");
        // Must come before ConnectToPhoton, which passes Connect only the game version.
        RoomClient.Current.Credentials = new Credentials(playerPlayfabId, token);
        HasPhotonAuthInfo = true;
        ConnectToPhoton();
    }
}
