using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// One credential of an account. The server keeps no secret and asks no outside provider, so an id that is itself the
/// secret is replaced by one of the server's, and what only the provider knows stays empty.
/// </summary>
public abstract record AccountInfo(AccountType Type);

public sealed record AndroidDeviceInfo(string deviceID) : AccountInfo(AccountType.AndroidDeviceID);

public sealed record CustomIdInfo(string customID) : AccountInfo(AccountType.CustomID);

public sealed record EmailInfo(string email) : AccountInfo(AccountType.EmailAddress);

public sealed record FacebookInfo(string facebookID, string facebookFullName = "") : AccountInfo(AccountType.Facebook);

public sealed record GameCenterInfo(string gameCenterID) : AccountInfo(AccountType.GameCenter);

public sealed record GoogleInfo(string googleID, string mail = "") : AccountInfo(AccountType.GoogleAccount);

public sealed record IosDeviceInfo(string iosDeviceInfoID) : AccountInfo(AccountType.IOSDeviceID);

/// <param name="iosDeviceInfoID">The Kongregate id.</param>
public sealed record KongregateInfo(string iosDeviceInfoID, string name = "") : AccountInfo(AccountType.Kongregate);

public sealed record PlayfabInfo(string username) : AccountInfo(AccountType.PlayFab);

public sealed record SteamInfo(string steamId) : AccountInfo(AccountType.Steam);
