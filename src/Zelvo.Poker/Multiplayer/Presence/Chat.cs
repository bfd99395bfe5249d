/*
 * Runs one presence client through its connection cycle. ConnectToChat creates it if needed,
 * remembers the login and connects; OnConnected subscribes to the invitations channel, and
 * OnSubscribed publishes the stored status. After a disconnect, Reconnect repeats ConnectToChat
 * with the remembered login. Update services the client, and until one exists the calls to it are
 * skipped.
 */
using Zelvo.Online.Rooms;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

/// <summary>
/// Publishes the player's status and collects his friends'. Nothing in the game calls <see cref="ConnectToChat"/>,
/// so for now it only holds the status that it would publish.
/// </summary>
public sealed partial class Chat : MonoSingleton<Chat>
{
    public const string logTag = "[Chat] ";

    private const string AppVersion = "1.0";
    private const string InvitationsChannel = "invitationsChannel";
    private const float ReconnectSeconds = 10;

    private PresenceClient? chatClient;
    private string? lastPlayFabId;
    private string? lastAuthToken;

    public event Action? ChatConnected;

    /// <summary>The player's latest status.</summary>
    public string msgToSend { get; private set; } = "";

    private static string photonChatId => GameSettings.Current.PresenceAppId;

    public static bool ValidateMessage(string? message) => new ChatStatusMessage(message).IsValid();

    public PresenceClient? GetChatClient() => chatClient;

    public void ConnectToChat(string playFabId, string authToken)
    {
        Log.Info($"{logTag}ConnectToChat");
        // The client is reused when reconnecting, so CreateClient attaches the handlers only once
        // and no event is handled twice.
        chatClient ??= CreateClient();
        (lastPlayFabId, lastAuthToken) = (playFabId, authToken);
        var isConnecting = chatClient.Connect(photonChatId, AppVersion, new Credentials(playFabId, authToken));
        Log.Info($"{logTag}isConnecting: {isConnecting}");
    }

    public void Reconnect()
    {
        // Without an earlier ConnectToChat there is no login to repeat, and the call does nothing.
        if (lastPlayFabId is not null && lastAuthToken is not null)
        {
            ConnectToChat(lastPlayFabId, lastAuthToken);
        }
    }

    public void SetStatusWithMessage(ChatStatusMessage status) => SetStatusWithMessage(status.ToStringMessage());

    /// <summary>
    /// Null or empty text is ignored and the previous status stays. Other text is stored even
    /// without a client, so that OnSubscribed can publish it later.
    /// </summary>
    public void SetStatusWithMessage(string? msg)
    {
        if (!string.IsNullOrEmpty(msg))
        {
            msgToSend = msg;
            chatClient?.SetStatus(PresenceStatus.Online, msg);
        }
    }

    protected override void Update() => chatClient?.Service();

    protected override void OnQuit() => chatClient?.Disconnect();

    /// <summary>
    /// OnStatusUpdate feeds the friends' dictionaries. The four lambdas below it only log.
    /// </summary>
    private PresenceClient CreateClient()
    {
        var client = new PresenceClient();
        client.Connected += OnConnected;
        client.Disconnected += OnDisconnected;
        client.Subscribed += OnSubscribed;
        client.StatusUpdated += OnStatusUpdate;
        client.StateChanged += state => Log.Info($"{logTag}OnChatStateChange, state: {state}");
        client.Unsubscribed += _ => Log.Info($"{logTag}OnUnsubscribed");
        client.MessageReceived += (_, _, _) => Log.Info($"{logTag}OnGetMessages");
        client.PrivateMessageReceived += (_, _) => Log.Info($"{logTag}OnPrivateMessage");
        return client;
    }

    private void OnConnected()
    {
        chatClient?.Subscribe(InvitationsChannel);
        Log.Info($"{logTag}OnConnected");
        ChatConnected?.Invoke();
    }

    private void OnSubscribed(string channel)
    {
        Log.Info($"{logTag}OnSubscribed");
        // An unset status goes out as null. A friend's OnStatusUpdate finds such a message invalid
        // and, as the status is not offline, records nothing.
        chatClient?.SetStatus(PresenceStatus.Online, msgToSend.Length > 0 ? msgToSend : null);
    }

    private void OnDisconnected()
    {
        Log.Info($"{logTag}OnDisconnected");
        // Waits 10 seconds before trying again, and each further Disconnected event schedules
        // another try.
        CallAfter(ReconnectSeconds, Reconnect);
    }
}
