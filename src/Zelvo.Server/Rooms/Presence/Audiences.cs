/*
 * Keeps the same links twice: by topic, to reach its followers, and by connection, to count and
 * list its topics. Add and Remove must change both. A connection's version is part of the topic's
 * key, so it must stay the same while the connection follows anything.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Server.Rooms;

/// <summary>Which connections follow which topic. Topics of different versions are apart.</summary>
internal sealed class Audiences(int mostTopics)
{
    private readonly Dictionary<(string Version, string Topic), List<Connection>> followers = [];
    private readonly Dictionary<Connection, List<string>> topics = [];

    /// <summary>
    /// This can be the live list: a caller that removes topics while going through it has to copy
    /// it first.
    /// </summary>
    public IReadOnlyList<string> TopicsOf(Connection connection) => topics.GetValueOrDefault(connection) ?? [];

    /// <returns>False if the connection follows the topic already, or follows too many.</returns>
    public bool Add(Connection connection, string topic)
    {
        if (TopicsOf(connection) is var followed && (followed.Count >= mostTopics || followed.Contains(topic)))
        {
            return false;
        }

        Link(topics, connection, topic);
        Link(followers, (connection.Version, topic), connection);
        return true;
    }

    public void Remove(Connection connection, string topic)
    {
        Unlink(topics, connection, topic);
        Unlink(followers, (connection.Version, topic), connection);
    }

    public void Tell(string version, string topic, Notice notice)
    {
        // Encoded once; the followers' outboxes share the one array, so nobody may write to it.
        var frame = notice.Encode();
        followers.GetValueOrDefault((version, topic))?.ForEach(follower => follower.Outbox.Add(frame));
    }

    private static void Link<TKey, TValue>(Dictionary<TKey, List<TValue>> lists, TKey key, TValue value) where TKey : notnull
    {
        lists.TryAdd(key, []);
        lists[key].Add(value);
    }

    private static void Unlink<TKey, TValue>(Dictionary<TKey, List<TValue>> lists, TKey key, TValue value) where TKey : notnull
    {
        // A value that isn't listed changes nothing. An emptied list goes, so that abandoned
        // topics take no space.
        if (lists.TryGetValue(key, out var list) && list.Remove(value) && list.Count == 0)
        {
            lists.Remove(key);
        }
    }
}
