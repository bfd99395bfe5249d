using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

public sealed partial class MultiplayerPokerActor
{
    /// <summary>Who sits on a seat, kept in the room for holders without a client: computer players and absent humans.</summary>
    public sealed record ExtraInfo
    {
        private const int DefaultRoundsUntilRefresh = 5;

        public string? personaId;
        public int seed;
        public string? avatarId;
        public string? name;
        public int gemIndex;
        public int level;

        /// <summary>The hands left before a computer player's persona is replaced.</summary>
        public int roundsUntilRefresh = DefaultRoundsUntilRefresh;
        public string? facebookId;

        internal static ExtraInfo From(PropertyTable table) => new()
        {
            personaId = table.GetText("p"),
            seed = table.GetInt("s"),
            avatarId = table.GetText("a"),
            name = table.GetText("n"),
            gemIndex = table.GetInt("g"),
            level = table.GetInt("l"),
            roundsUntilRefresh = table.GetInt("r", DefaultRoundsUntilRefresh),
            facebookId = table.GetText("f"),
        };

        internal PropertyTable ToTable() => new()
        {
            ["p"] = personaId,
            ["s"] = seed,
            ["a"] = avatarId,
            ["n"] = name,
            ["g"] = gemIndex,
            ["l"] = level,
            ["r"] = roundsUntilRefresh,
            ["f"] = facebookId,
        };
    }
}
