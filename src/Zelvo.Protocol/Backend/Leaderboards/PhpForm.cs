namespace Zelvo.Protocol.Backend;

/// <summary>The form with which anyone may ask for a leaderboard's reset interval or for the addresses of its archives.</summary>
public static class PhpForm
{
    public const string Path = "PlayFab.php";
    public const string textType = "type";
    public const string textTitleID = "titleID";
    public const string textArg1 = "arg1";
    public const string textArg2 = "arg2";
    public const char IterationSeparator = ';';
}

public enum PhpActionType
{
    ArchiveLeaderboards,
    ArchiveLeaderboardsWebGl,
    LeaderboardData,
}

public enum PhpResultType
{
    Success,
    SecretKeyNotFound,
    GetContentFail,
    InternalError,
    Playfab,
    ConnectionFailed,
}

public sealed record PhpResult(PhpResultType resultType, string data = "");
