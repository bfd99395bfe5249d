/*
 * Pairs an account's display name with the descriptions of its credentials.
 */
namespace Zelvo.PlayFabPhotonPlugin;

public sealed record UserData(string displayName, List<AccountInfo> accountInfoList);
