/*
 * Converts a player's whereabouts to and from the text that is published as his status.
 * ToStringMessage writes the text and the string constructor reads it. Only that constructor can
 * make a message invalid; the others leave it valid.
 */
using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.Multiplayer;

/// <summary>Where a player is, as his friends are told: the location's number, the room and the table, joined by bars.</summary>
public sealed class ChatStatusMessage
{
    private const char Separator = '|';

    private readonly bool isValid = true;

    public Chat.FriendLocation location;
    public string? roomId;
    public string? tableId;

    public ChatStatusMessage()
    {
    }

    public ChatStatusMessage(Chat.FriendLocation location, string? roomId, string? tableId) => Initialize(location, roomId, tableId);

    public ChatStatusMessage(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            Log.Info($"{Chat.logTag}Cant create chat status message ");
            isValid = false;
            return;
        }

        // "2|r7|t3" splits into InGameNormal, room r7 and table t3. Fewer than three parts make
        // the message invalid, and parts after the third are ignored.
        var parts = message.Split(Separator);
        Log.Info($"{Chat.logTag}parameters.Length: {parts.Length}");
        isValid = parts.Length > 2;
        if (isValid)
        {
            Initialize(ToFriendLocation(parts[0]), parts[1], parts[2]);
        }
    }

    public static Chat.FriendLocation ToFriendLocation(string text) => (Chat.FriendLocation)GameDataUtils.ToInt(text);

    public void Initialize(Chat.FriendLocation location, string? roomId, string? tableId) =>
        (this.location, this.roomId, this.tableId) = (location, roomId, tableId);

    public bool IsValid() => isValid;

    /// <summary>
    /// Null ids are written as nothing, so the menu gives "1||", which reads back as valid with
    /// empty ids.
    /// </summary>
    public string ToStringMessage() => FormattableString.Invariant($"{(int)location}{Separator}{roomId}{Separator}{tableId}");
}
