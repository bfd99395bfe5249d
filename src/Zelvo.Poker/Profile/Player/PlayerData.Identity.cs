/*
 * Holds the player's nickname, avatar and account ids. A new nickname is shortened, filtered,
 * stored, handed to the room client, saved and announced, in that order. Reading a blank nickname
 * generates one and keeps it in State, but the getter itself does not save it. The avatar and the
 * Facebook flag save their group when set, while the two PlayFab ids change State alone.
 */
using Zelvo.Online.Rooms;

namespace Zelvo.Poker.Profile;

public static partial class PlayerData
{
    public const int MaxNickLength = 25;

    public static event Action? OnNickChanged
    {
        add => State.nickChanged += value;
        remove => State.nickChanged -= value;
    }

    /// <summary>Never blank: a player who has chosen no name gets a generated one.</summary>
    public static string Nick
    {
        get
        {
            if (IsBlank(State.nick))
            {
                State.nick = GenerateNick();
            }

            return State.nick;
        }
        set
        {
            State.nick = NicknameFilter.Clean(Shorten(value));
            PublishNick();
            SaveGrefs1();
            Raise(State.nickChanged);
        }
    }

    public static string AvatarId
    {
        get => State.avatarId;
        set => Set(ref State.avatarId, value, SaveGrefs1);
    }

    public static bool IsFacebookWasConnected
    {
        get => State.isFacebookConnected;
        set => Set(ref State.isFacebookConnected, value, SaveGrefs5);
    }

    public static string CustomPlayFabID
    {
        get => State.customPlayFabID;
        set => State.customPlayFabID = value;
    }

    public static string PurchasePlayFabID
    {
        get => State.purchasePlayFabID;
        set => State.purchasePlayFabID = value;
    }

    /// <summary>
    /// Reads the property and not the field, so that a blank name is generated before the room
    /// client gets it.
    /// </summary>
    private static void PublishNick() => RoomClient.Current.LocalPlayer.Name = Nick;

    private static string GenerateNick() => $"PLAYER{UnseededRandom.Range(1, 999999)}";

    /// <summary>
    /// Empty text counts as blank too, since it holds nothing besides spaces and line breaks; a tab
    /// counts as text.
    /// </summary>
    private static bool IsBlank(string text) => !text.AsSpan().ContainsAnyExcept(' ', '\n', '\r');

    // Half of a surrogate pair can be neither stored nor sent.
    private static string Shorten(string nick) => nick.Length <= MaxNickLength
        ? nick
        : nick[..(char.IsHighSurrogate(nick[MaxNickLength - 1]) ? MaxNickLength - 1 : MaxNickLength)];
}
