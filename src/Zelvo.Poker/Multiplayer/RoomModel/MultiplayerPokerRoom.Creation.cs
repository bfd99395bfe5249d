using System.Globalization;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;
using Keys = Zelvo.Poker.Multiplayer.MultiplayerPropertyKeys;

namespace Zelvo.Poker.Multiplayer;

// The properties with which a room is created.
public sealed partial class MultiplayerPokerRoom
{
    public static readonly IReadOnlyList<string> lobbyListedProperties = [Keys.TableId, Keys.TableBuyin, Keys.Version];

    public static PropertyTable GetBasicRoomProperties() => new()
    {
        [Keys.Version] = BuildTimeData.GetLongVersion(),
        [Keys.CreatedDate] = Time.Now.ToString(CultureInfo.InvariantCulture),
    };

    public static PropertyTable GetTableRoomProperties(Table table)
    {
        var properties = GetBasicRoomProperties();
        properties[Keys.TableId] = table.name;
        properties[Keys.TableBlind] = (long)table.stakes;
        properties[Keys.TableBuyin] = table.buyIn;
        properties[Keys.ExpectedBetIndex] = -1;

        // A claim can only expect keys that exist, so the seats are there from the start.
        foreach (var seat in Seats)
        {
            properties[Keys.GetIdKeyForSeat(seat)] = "";
            properties[Keys.GetPrevIdKeyForSeat(seat)] = "";
        }

        return properties;
    }

    public static PropertyTable GetTournamentTableRoomProperties(Table table, int time)
    {
        var properties = GetTableRoomProperties(table);
        properties[Keys.TournamentMode] = true;
        properties[Keys.TournamentBlind] = (long)table.stakes;
        properties[Keys.TournamentBlindLevel] = 1;
        properties[Keys.TournamentTime] = time;
        return properties;
    }
}
