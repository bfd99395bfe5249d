/*
 * Passes statuses, channel posts and private messages between connections of the same version.
 * Handle acts on one request; Leave must be called when a connection ends, or its topics and
 * status would stay behind. Both use two sets of audiences, one with channel names for topics and
 * one with the ids of watched users. A post to a channel that the sender doesn't follow is dropped
 * without an answer.
 */
using System.Diagnostics.CodeAnalysis;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>Statuses, channels and private messages. Nothing is kept for a user who is away. Used under the service's lock.</summary>
internal sealed class PresenceBoard(RoomLimits limits, Func<string, Connection?> findUser)
{
    private readonly Audiences channels = new(limits.Subscriptions);
    private readonly Audiences watchers = new(limits.Subscriptions);
    private readonly Dictionary<Connection, Notice.StatusChanged> statuses = [];

    public void Handle(Connection sender, Request request)
    {
        switch (request)
        {
            // The guard has already added the sender, so he hears of his own arrival.
            case Request.SetSubscription { Subscribed: true, Channel: var channel } when channels.Add(sender, channel):
                channels.Tell(sender.Version, channel, new Notice.SubscriptionChanged(channel, sender.UserId, Subscribed: true));
                break;
            case Request.SetSubscription { Subscribed: false, Channel: var channel } when channels.TopicsOf(sender).Contains(channel):
                Unsubscribe(sender, channel);
                break;
            case Request.Publish post when channels.TopicsOf(sender).Contains(post.Channel):
                channels.Tell(sender.Version, post.Channel, new Notice.Published(post.Channel, sender.UserId, Bounded(post.Text)));
                break;
            case Request.SendPrivate message:
                FindPeer(sender, message.UserId)?.Send(new Notice.PrivateMessage(sender.UserId, Bounded(message.Text)));
                break;
            case Request.Watch watch when watchers.Add(sender, watch.UserId):
                var watched = FindPeer(sender, watch.UserId);
                // A new watcher learns the present state at once; a user who is away, of another
                // version or without a status counts as offline.
                sender.Send((watched is null ? null : statuses.GetValueOrDefault(watched)) ?? Offline(watch.UserId));
                break;
            case Request.SetStatus status:
                // Without a message the earlier one stays. A text that is too long throws here,
                // before the status is stored.
                var text = Bounded(status.Message) ?? statuses.GetValueOrDefault(sender)?.Message;
                watchers.Tell(sender.Version, sender.UserId, statuses[sender] = new(sender.UserId, status.Status, text));
                break;
        }
    }

    public void Leave(Connection connection)
    {
        // Copied first, since unsubscribing alters the list.
        channels.TopicsOf(connection).ToList().ForEach(channel => Unsubscribe(connection, channel));
        watchers.TopicsOf(connection).ToList().ForEach(user => watchers.Remove(connection, user));
        // Those who watch him stay listed and hear of him again once he sets a status.
        if (statuses.Remove(connection))
        {
            watchers.Tell(connection.Version, connection.UserId, Offline(connection.UserId));
        }
    }

    private static Notice.StatusChanged Offline(string userId) => new(userId, PresenceStatus.Offline, null);

    private Connection? FindPeer(Connection of, string userId) =>
        findUser(userId) is { } peer && peer.Version == of.Version ? peer : null;

    private void Unsubscribe(Connection connection, string channel)
    {
        // Told before the removal, so that the one who leaves gets the notice too.
        channels.Tell(connection.Version, channel, new Notice.SubscriptionChanged(channel, connection.UserId, Subscribed: false));
        channels.Remove(connection, channel);
    }

    /// <summary>
    /// Null passes, since a comparison with null is false. Length counts UTF-16 units: by default
    /// 2048 pass and 2049 throw.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    private string? Bounded(string? text) =>
        text?.Length > limits.PresenceTextLength ? throw new ViolationException(DisconnectCause.MessageTooLarge) : text;
}
