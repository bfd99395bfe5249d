using System.Text.Json.Nodes;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

public delegate void EmptyResult();

public delegate void Error(ErrorType errorType, string msg);

public delegate void StringResult(string text);

public delegate bool BoolResult();

public delegate void DateTimeResult(DateTime dateTime);

public delegate void CustomDataResult(object? customData);

public delegate void CloudScriptResult(JsonNode? value, object? customData);

public delegate void CustomDataError(ErrorType errorType, string msg, object? customData);

public delegate void UserDataResult(UserData userData);

public delegate void AuthenticationSuccess(AccountType linkType, object? customData);

public delegate void AuthenticationFail(AccountType linkType, ErrorType errorType, string msg, object? customData);

public delegate void AccountTypeResult(AccountType accountType);

public delegate void AccountTypeListResult(List<AccountType> successList, List<AccountType> failList);

public delegate void IntResult(int value);

public delegate void UserListResult(List<UserLeaderboardData> userList);

public delegate void LeaderboardDataResult(LeaderboardData leaderboardData);

public delegate void PlayerLeaderboardListResult(List<PlayerLeaderboard> results);

public delegate void LeaderboardArchiveResult(LeaderboardArchive archive);

public delegate void IterationArchiveResult(IterationArchive archive);

internal delegate void IterationArchiveListResult(List<IterationArchive> archives);

public delegate void RunPhpScriptResult(PhpResult result, object? customData);
