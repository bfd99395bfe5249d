/*
 * Records what friends publish in three dictionaries: online or not, location, and last known
 * table. OnStatusUpdate parses an incoming message and hands it to SetData, which updates them and
 * then raises UserStateChanged. The getters return the live dictionaries, not copies, so readers
 * see later updates and must not enumerate one while a new user is being added.
 */
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

// What the player's friends have published, by user id.
public sealed partial class Chat
{
    private readonly Dictionary<string, bool> friendsStatusAsPlayFab = [];
    private readonly Dictionary<string, FriendLocation> friendsLocation = [];
    private readonly Dictionary<string, GameInfo> friendsGameInfo = [];

    public event Action? UserStateChanged;

    /// <summary>
    /// ChatStatusMessage sends these members as numbers, InGameNormal as 2, so reordering them
    /// would make clients of different builds misread each other.
    /// </summary>
    public enum FriendLocation
    {
        NowhereOrOffline,
        Menu,
        InGameNormal,
        InGameTournament,
    }

    public IReadOnlyDictionary<string, bool> GetOnLineStatuses() => friendsStatusAsPlayFab;

    public IReadOnlyDictionary<string, FriendLocation> GetFriendsLocation() => friendsLocation;

    /// <summary>The table at which each friend was last seen.</summary>
    public IReadOnlyDictionary<string, GameInfo> GetFriendsGameInfo() => friendsGameInfo;

    public void LogOnLineStatuses()
    {
        foreach (var (user, isOnline) in friendsStatusAsPlayFab)
        {
            Log.Info($"{logTag}User id: {user} isOnline?: {isOnline}");
        }
    }

    private void OnStatusUpdate(string user, int status, string? message)
    {
        Log.Info($"{logTag}OnStatusUpdate, user: {user}, status: {status}");
        Log.Info($"{logTag}gotMessage: {message is not null}, message: {message}");
        var parsed = new ChatStatusMessage(message);
        if (!parsed.IsValid())
        {
            Log.Info($"{logTag}Warning! Chat status message is invalid");
        }

        // Going offline needs no message.
        if (parsed.IsValid() || status == PresenceStatus.Offline)
        {
            // If an offline update has no valid message, the parsed location is still its default,
            // NowhereOrOffline, and both ids are null.
            SetData(user, parsed.location, status, new GameInfo(parsed.tableId, parsed.roomId));
        }
    }

    private void SetData(string user, FriendLocation location, int status, GameInfo info)
    {
        Log.Info(
            $"{logTag}SetData, user: {user}, location: {location}, status: {status}, roomId: {info.roomId}, tableId: {info.tableId}");
        friendsStatusAsPlayFab[user] = status == PresenceStatus.Online;
        friendsLocation[user] = location;
        // The first info for a user is stored even if empty; after that, only one with both ids
        // replaces it. A later menu status, "1||", therefore leaves the last table in place.
        if (!friendsGameInfo.ContainsKey(user) || info is { roomId.Length: > 0, tableId.Length: > 0 })
        {
            friendsGameInfo[user] = info;
        }

        UserStateChanged?.Invoke();
    }

    public sealed record GameInfo(string? tableId = null, string? roomId = null);
}
