namespace Zelvo.Poker.Foundation;

/// <summary>The words that the data tables use for enumeration values.</summary>
public static class EnumParser
{
    public static readonly IReadOnlyDictionary<string, Table.Mode> TableModes = LowerCaseNames<Table.Mode>();
    public static readonly IReadOnlyDictionary<string, Table.Speed> Speeds = LowerCaseNames<Table.Speed>();
    public static readonly IReadOnlyDictionary<string, AIBehaviourAction> Actions = LowerCaseNames<AIBehaviourAction>();
    public static readonly IReadOnlyDictionary<string, DayOfWeek> Weekdays = LowerCaseNames<DayOfWeek>();
    public static readonly IReadOnlyDictionary<string, IAPType> ProductTypes = LowerCaseNames<IAPType>();

    public static readonly IReadOnlyDictionary<string, AIBehaviourCondition> Conditions = new Dictionary<string, AIBehaviourCondition>
    {
        ["All players fold"] = AIBehaviourCondition.AllPlayersFolded,
        ["One player called"] = AIBehaviourCondition.OnePlayerCalled,
        ["One player raised"] = AIBehaviourCondition.OnePlayerRaised,
        ["Somebody raises after you"] = AIBehaviourCondition.SomebodyRaisesAfterYou,
    };

    /// <summary>Looks the word up exactly. An unknown one is logged and gives the value 0.</summary>
    public static T ParseEnum<T>(string word, IReadOnlyDictionary<string, T> words) where T : struct, Enum
    {
        if (!words.TryGetValue(word, out var value))
        {
            Log.Error($"Undefined enum ({typeof(T).Name}) value for: {word}");
        }

        return value;
    }

    public static Table.Mode ParseTableMode(string word) => ParseEnum(word, TableModes);

    public static Table.Speed ParseSpeed(string word) => ParseEnum(word, Speeds);

    public static AIBehaviourAction ParseAIAction(string word) => ParseEnum(word, Actions);

    public static AIBehaviourCondition ParseAICondition(string word) => ParseEnum(word, Conditions);

    public static DayOfWeek ParseDayOfWeek(string word) => ParseEnum(word, Weekdays);

    public static IAPType ParseIAPType(string word) => ParseEnum(word, ProductTypes);

    private static Dictionary<string, T> LowerCaseNames<T>() where T : struct, Enum =>
        Enum.GetValues<T>().ToDictionary(value => value.ToString().ToLowerInvariant());
}
