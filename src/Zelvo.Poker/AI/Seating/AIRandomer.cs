using Zelvo.Poker.Foundation;

namespace Zelvo.Poker.AI;

/// <summary>Draws who a computer opponent is. Only a table's master draws; the result reaches the others through the room.</summary>
public static class AIRandomer
{
    private static IntRange DefaultLevels => new(5, 250);

    public static string GetTag() => "[AIRandomer] ";

    public static AIPack GetNext() => GetNext(DefaultLevels);

    public static AIPack GetNext(string personaId) => GetNext(personaId, DefaultLevels);

    /// <summary>An identity with a random persona; an empty one when no persona is configured.</summary>
    public static AIPack GetNext(IntRange levels) => DrawPersonaId() is { } personaId ? GetNext(personaId, levels) : new AIPack();

    public static AIPack GetNext(string personaId, IntRange levels)
    {
        var appearance = GameData.Instance.aiAppearances.GetRandom() ?? new AIAppearance();
        var avatarId = AvatarCatalogue.GetRandomAvatarIdForGender(appearance.gender);
        var level = UnseededRandom.Range(levels.min, levels.max + 1);
        return new AIPack
        {
            personaId = personaId,
            name = appearance.name,
            gender = appearance.gender,
            avatarId = avatarId,
            gemIndex = DrawGem(level),
            level = level,
        };
    }

    public static string GetPersonaId() => DrawPersonaId() ?? GameData.DefaultPersonaId;

    /// <summary>For how many hands a persona is kept.</summary>
    public static int GetRoundsUntilRefresh() =>
        UnseededRandom.Range(GameData.Instance.globalVars.minTurnsForAiRedraw, GameData.Instance.globalVars.maxTurnsForAiRedraw);

    private static string? DrawPersonaId()
    {
        var persona = GameData.Instance.aiPersonas.GetRandom();
        if (persona is null)
        {
            Log.Error($"{GetTag()}Cant find any random persona");
        }

        return persona?.id;
    }

    private static int DrawGem(int level)
    {
        var trophies = GameData.Instance.aiRandomTrophyCases.Find(entry => entry.levelRange.ContainsValue(level, inclusive: true));
        if (trophies is null)
        {
            Log.Warning($"{GetTag()}Couldnt find a trophy case for level: {level}");
        }

        return trophies?.trophyIndices.GetRandom() ?? 0;
    }

    public sealed class AIPack
    {
        public string personaId = "";
        public string name = "";
        public string gender = "";
        public string avatarId = "";

        /// <summary>The trophy gem shown beside the avatar; 0 for none.</summary>
        public int gemIndex;
        public int level;
    }
}
