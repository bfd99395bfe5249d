using System.Globalization;
using System.Text.Json;

namespace Zelvo.Poker.Foundation;

/// <summary>Which build this is.</summary>
public sealed class BuildTimeData : Component
{
    public const string currentVersion = "0.0.1";

    public static BuildData Data => Application.Shared(Load);

    /// <summary>The label by which rooms and players of different builds are told apart.</summary>
    public static string GetLongVersion() => FormattableString.Invariant($"{Data.version} b{Data.build} {Data.date:yyyyMMdd-HHmmss}");

    public static string GetBuildTime() => Data.date.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    public static string GetTag() => "[BuildTimeData] ";

    /// <summary>The resource ships with the build, so a running game has nothing to write.</summary>
    public void SaveFile()
    {
    }

    private static BuildData Load()
    {
        try
        {
            if (Resources.LoadText("buildTime") is { } json)
            {
                return FieldJson.Read<BuildData>(json);
            }

            Log.Warning($"{GetTag()}No file!");
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            Log.Error($"{GetTag()}Error loading data file");
        }

        return new BuildData { date = Time.Now };
    }

    public sealed class BuildData
    {
        public string version = currentVersion;
        public int build;
        public DateTime date;
    }
}
