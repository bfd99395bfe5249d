namespace Zelvo.Poker.Foundation;

/// <summary>A table that the player can sit at, or that a tournament is played on.</summary>
public sealed class Table
{
    /// <summary>The table's id.</summary>
    public string name = "Table";

    public Mode mode;

    /// <summary>The big blind.</summary>
    public int stakes = 50;

    public long buyIn = 1000;
    public long buyInMax = 2000;
    public int playersMax = 10;
    public Speed speed;
    public IntRange aiLevelRange = new(5, 250);
    public int playAmount;

    public Table()
    {
    }

    public Table(string name, int stakes, long buyIn)
    {
        this.name = name;
        this.stakes = stakes;
        this.buyIn = buyInMax = buyIn;
    }

    public enum Mode
    {
        Holdem = 0,
        Tournament = 1,
    }

    public enum Speed
    {
        Normal = 0,
        Fast = 1,
    }

    /// <summary>How often the player has started this table. Setting it saves the profile.</summary>
    public int PlayAmount
    {
        get => playAmount;
        set
        {
            playAmount = value;
            GameData.SaveProgress();
        }
    }

    public bool IsValid => !string.IsNullOrEmpty(name);

    public static string GetTag() => "[Table] ";
}
