using Zelvo.Poker.Profile;

namespace Zelvo.Poker.Engine;

/// <summary>
/// The hand that this client has just dealt, with the stacks after its blinds, stored at once. A game that dies before the room
/// has opened a turn may leave nobody who knows the hand, though its blinds have left the seats: it is the one to go on with.
/// </summary>
internal sealed class DealtHand
{
    private string room = "";
    private string text = "";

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

    /// <summary>Stored with the record of the room being played. Nothing is written before the first deal.</summary>
    internal void ListMembers(GroupMembers members)
    {
        var isKept = room.Length > 0;
        Text("DealtRoom", ref room);
        Text("DealtHand", ref text);

        void Text(string name, ref string value) =>
            members.Member(name, ref value, "", kept => isKept ? kept : null, (string stored, out string read) =>
            {
                read = stored;
                return true;
            });
    }
}
