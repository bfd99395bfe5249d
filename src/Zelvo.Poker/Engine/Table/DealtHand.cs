using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// The hand that this client has just dealt, with the stacks after its blinds, stored at once. A game that dies before the room
/// has opened a turn may leave nobody who knows the hand, though its blinds have left the seats: it is the one to go on with.
/// Beside it, the hand as this client last counted its stacks otherwise than by its log, as it loaded it, corrected a stack or
/// took a tip in it: a game that dies keeps no other record of how it counted the others.
/// </summary>
internal sealed class DealtHand
{
    private string room = "";
    private string text = "";
    private string countedRoom = "";
    private string countedText = "";

    public static DealtHand Current => Application.Shared<DealtHand>();

    public void Keep(string roomName, GameSnapshot hand)
    {
        (room, text) = (roomName, hand.SerializeToJson());
        PlayerData.SaveGrefs1();
    }

    public GameSnapshot? Recall(string roomName, int index) =>
        roomName == room && GameSnapshot.DeserializeFromJson(text) is { } hand && hand.roundSnapshot.roundIndex == index
            ? hand
            : null;

    /// <summary>A computer player's stack in a loaded log of the hand that this client dealt, which no crash takes away.</summary>
    public (long Cash, bool IsPaid)? RecallComputerStack(string roomName, RoundSnapshot loaded, string id) =>
        Recall(roomName, loaded.roundIndex)?.StackIn(loaded, id);

    /// <summary>The stacks of an open hand as this client counts them, apart from its log, which moves them as it goes on.</summary>
    public void KeepCounted(string roomName, GameSnapshot hand)
    {
        (countedRoom, countedText) = (roomName, hand.SerializeToJson());
        PlayerData.SaveGrefs1();
    }

    /// <summary>
    /// A player's stack at the end of a loaded log, as this client last counted him in that hand, or else as it dealt him, if
    /// the one leads to the other: after a crash, nothing else is left of the hand as this client played it.
    /// </summary>
    public long? RecallCountedStack(string roomName, RoundSnapshot loaded, string id) =>
        (roomName == countedRoom && GameSnapshot.DeserializeFromJson(countedText) is { } counted
            ? counted.StackAt(loaded, id) ?? Unpaid(counted.StackIn(loaded, id))
            : null)
        ?? Unpaid(Recall(roomName, loaded.roundIndex)?.StackIn(loaded, id));

    private static long? Unpaid((long Cash, bool IsPaid)? stack) => stack is (var cash, false) ? cash : null;

    /// <summary>Stored with the record of the room being played. Nothing is written before the first deal.</summary>
    internal void ListMembers(GroupMembers members)
    {
        var isKept = room.Length > 0;
        Text("DealtRoom", ref room);
        Text("DealtHand", ref text);
        var isCounted = countedRoom.Length > 0;
        members.KeptText("CountedRoom", ref countedRoom, isCounted);
        members.KeptText("CountedHand", ref countedText, isCounted);

        void Text(string name, ref string value) =>
            members.Member(name, ref value, "", kept => isKept ? kept : null, (string stored, out string read) =>
            {
                read = stored;
                return true;
            });
    }
}
