using Zelvo.Protocol.Rooms;

namespace Zelvo.Online.Rooms;

/// <summary>
/// Statuses and text channels, on a connection of their own. Events are raised inside <see cref="Service"/>;
/// operations return false while the client isn't connected.
/// </summary>
public sealed class PresenceClient
{
    private readonly Application application = Application.Current;
    private ServiceConnection? connection;
    private string? userId;

    public event Action? Connected;

    /// <summary>Also raised when an attempt to connect fails.</summary>
    public event Action? Disconnected;

    public event Action<PresenceState>? StateChanged;

    public event Action<string>? Subscribed;

    public event Action<string>? Unsubscribed;

    /// <summary>The channel, and the other user who came.</summary>
    public event Action<string, string>? UserSubscribed;

    /// <summary>The channel, and the other user who went.</summary>
    public event Action<string, string>? UserUnsubscribed;

    /// <summary>The channel, the sender and the text.</summary>
    public event Action<string, string, string>? MessageReceived;

    /// <summary>The sender and the text.</summary>
    public event Action<string, string>? PrivateMessageReceived;

    /// <summary>A watched user, their status, and their message if they have one.</summary>
    public event Action<string, int, string?>? StatusUpdated;

    public PresenceState State { get; private set; }

    /// <summary>Only clients with the same application id and version see each other.</summary>
    public bool Connect(string appId, string appVersion, Credentials credentials)
    {
        if (State != PresenceState.Disconnected)
        {
            return false;
        }

        connection = new ServiceConnection(application, Purpose.Presence, $"{appId}/{appVersion}", credentials);
        Become(PresenceState.Connecting);
        return true;
    }

    /// <summary>Unlike every other operation, reports its outcome inside the call.</summary>
    public void Disconnect()
    {
        if (connection is null)
        {
            return;
        }

        connection.Dispose();
        connection = null;
        Become(PresenceState.Disconnected);
        Disconnected?.Invoke();
    }

    /// <summary>Call once a frame.</summary>
    public void Service()
    {
        while (connection is not null && connection.TryReceive(out var notice))
        {
            Handle(notice);
        }
    }

    public bool Subscribe(string channel) => Send(new Request.SetSubscription(channel, Subscribed: true));

    public bool Unsubscribe(string channel) => Send(new Request.SetSubscription(channel, Subscribed: false));

    /// <summary>Reaches every subscriber, the sender included, who must be one.</summary>
    public bool Publish(string channel, string text) => Send(new Request.Publish(channel, text));

    public bool SendPrivate(string userId, string text) => Send(new Request.SendPrivate(userId, text));

    /// <summary>Asks for a user's status, now and whenever it changes.</summary>
    public bool Watch(string userId) => Send(new Request.Watch(userId));

    /// <summary>Without a <paramref name="message"/> the earlier one stays.</summary>
    public bool SetStatus(int status, string? message = null) => Send(new Request.SetStatus(status, message));

    private bool Send(Request request)
    {
        if (State != PresenceState.Connected)
        {
            return false;
        }

        connection!.Send(request);
        return true;
    }

    private void Become(PresenceState state)
    {
        State = state;
        StateChanged?.Invoke(state);
    }

    private void Handle(Notice notice)
    {
        switch (notice)
        {
            case Notice.Welcome welcome:
                userId = welcome.UserId;
                Become(PresenceState.Connected);
                Connected?.Invoke();
                break;
            case Notice.Goodbye:
                Disconnect();
                break;
            case Notice.SubscriptionChanged own when own.UserId == userId:
                (own.Subscribed ? Subscribed : Unsubscribed)?.Invoke(own.Channel);
                break;
            case Notice.SubscriptionChanged other:
                (other.Subscribed ? UserSubscribed : UserUnsubscribed)?.Invoke(other.Channel, other.UserId);
                break;
            case Notice.Published message:
                MessageReceived?.Invoke(message.Channel, message.Sender, message.Text);
                break;
            case Notice.PrivateMessage message:
                PrivateMessageReceived?.Invoke(message.Sender, message.Text);
                break;
            case Notice.StatusChanged status:
                StatusUpdated?.Invoke(status.UserId, status.Status, status.Message);
                break;
        }
    }
}
