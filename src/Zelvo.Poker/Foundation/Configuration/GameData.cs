namespace Zelvo.Poker.Foundation;

/// <summary>
/// Every balance value and definition that the game plays by. It is built from the data tables by the "tables" tool and
/// loaded whole. Its records are shared by reference, and some carry counters of the player's profile.
/// </summary>
public sealed partial class GameData
{
    public const string path = "GameData";

    /// <summary>The persona that every configuration defines.</summary>
    public const string DefaultPersonaId = "1";

    /// <summary>The week as the weekly collection counts it.</summary>
    public static readonly IReadOnlyList<DayOfWeek> dayOfWeek =
    [
        DayOfWeek.Monday, DayOfWeek.Tuesday, DayOfWeek.Wednesday, DayOfWeek.Thursday, DayOfWeek.Friday,
        DayOfWeek.Saturday, DayOfWeek.Sunday,
    ];

    public List<Table> definedTables = [];
    public List<TournamentNormal> definedTournamentsNormal = [];
    public List<TournamentDaily> definedTournamentsDaily = [];
    public List<Trophie> definedTrophies = [];
    public GlobalVars globalVars = new();
    public List<AIBehaviourPreflop> preflopAIBehGroups = [];
    public List<AIBehaviourAfterPreflop> afterPreflopAIBehGroups = [];
    public List<AIBehaviourRaiseTable> aiRaiseTables = [];
    public List<AIPersonaDefinition> aiPersonas = [];
    public List<AIAppearance> aiAppearances = [];
    public AISpawnTable aiSpawnTable = new();
    public List<AIBuyInCase> aiBuyIn = [];
    public AIBluffParameters aiBluffParameters = new();
    public List<AIRandomTrophyCase> aiRandomTrophyCases = [];
    public List<StoreItem> definedStoreItems = [];
    public List<VipClubLvStats> definedVipClubLvs = [];
    public VideoAdStats videoAdStats = new();
    public NotificationsData notificationsData = new();
    public ExpValues expValues = new();

    /// <summary>Chips per weekday token, Monday first.</summary>
    public List<int> DayOfWeekTokensRewards = [];

    /// <summary>Chips for a complete week.</summary>
    public int DayOfWeekTokensWholeCollection;

    public List<SpecialOfferData> specialOfferDatas = [];

    public static GameData Instance => Application.Shared(Load);

    /// <summary>Set by the profile when it is made. Until then the player counts as VIP level 1 and nothing is saved.</summary>
    public IPlayerProgress? Profile { get; set; }

    /// <summary>The products of the highest VIP tier that the player has reached, without those sold only through offers.</summary>
    public List<StoreItem> StoreItemsInShop
    {
        get
        {
            var tier = definedStoreItems.Select(item => item.vipStatus).Where(status => status <= PlayerVipLevel).Append(1).Max();
            return definedStoreItems.FindAll(item => item.vipStatus == tier && item.type != IAPType.Special);
        }
    }

    /// <summary>The factor on the player's prizes, from his VIP level and his trophies.</summary>
    internal float PlayerPrizeBonus => FindVipLevel(PlayerVipLevel)?.GetGlobalChipWinningBonus() ?? 1;

    private int PlayerVipLevel => Profile?.VipClubLv ?? 1;

    public static void Create() => _ = Instance;

    public static string GetTag() => "[GameData] ";

    public Table? FindTable(string name) => definedTables.Find(table => table.name == name);

    public VipClubLvStats? FindVipLevel(int level) => definedVipClubLvs.Find(row => row.vipLevel == level);

    /// <summary>An id that this build doesn't know, as another client may publish, gives the default persona.</summary>
    public AIPersona GetAIPersona(string id) => GetAIPersona(
        aiPersonas.Find(persona => persona.id == id)
        ?? aiPersonas.Find(persona => persona.id == DefaultPersonaId)
        ?? new AIPersonaDefinition { id = id });

    public AIPersona GetAIPersona(AIPersonaDefinition definition) => new()
    {
        id = definition.id,
        definition = definition,
        preflopBeh = preflopAIBehGroups.Find(table => table.id == definition.preflopBehaviourId),
        afterPreflopBeh = afterPreflopAIBehGroups.Find(table => table.id == definition.afterPreflopBehaviourId),
        raiseTable = aiRaiseTables.Find(table => table.id == definition.raiseBehaviourId),
    };

    internal static void SaveProgress() => Instance.Profile?.SaveGrefs3();

    private static GameData Load() => FieldJson.Read<GameData>(
        Resources.LoadText(path) ?? throw new FileNotFoundException($"{GetTag()}The resource \"{path}\" is missing."));
}
