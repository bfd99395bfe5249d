/*
 * Describes credentials to be linked to an account, and turns each into the request that Link in
 * PlayFabAuthentication sends. A derived record maps its own fields to a Credential, from which
 * the base takes the kind and builds the request. The kind then decides, through CredentialKind,
 * whether and under which name the link is made.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>A credential to add to the logged-in account.</summary>
public abstract record LinkData
{
    /// <summary>
    /// Read from a freshly built Credential, so a record states its kind in one place only.
    /// </summary>
    public AccountType Type => Credential.Kind;

    internal abstract Credential Credential { get; }

    /// <summary>
    /// Overridden where linking needs more than the credential itself.
    /// </summary>
    internal virtual LinkRequest Request => new(Credential);

    /// <summary>Only the kind, so that no log line can show the rest.</summary>
    public sealed override string ToString() => Type.ToString();
}

public sealed record AndroidDeviceLinkData(string deviceId) : LinkData
{
    internal override Credential Credential => new(AccountType.AndroidDeviceID, deviceId);
}

public sealed record FacebookLinkData(string accessToken) : LinkData
{
    internal override Credential Credential => new(AccountType.Facebook, accessToken);
}

public sealed record GameCenterLinkData(string gameCenterId) : LinkData
{
    internal override Credential Credential => new(AccountType.GameCenter, gameCenterId);
}

public sealed record GoogleAccountLinkData(string accessToken) : LinkData
{
    internal override Credential Credential => new(AccountType.GoogleAccount, accessToken);
}

public sealed record IOSDeviceLinkData(string deviceId) : LinkData
{
    internal override Credential Credential => new(AccountType.IOSDeviceID, deviceId);
}

public sealed record KongregateLinkData(string kongregateID, string authTicket) : LinkData
{
    /// <summary>
    /// The ticket comes before the id here, the reverse of the record's own order. Both are
    /// strings, so the compiler wouldn't notice a swap.
    /// </summary>
    internal override Credential Credential => new(AccountType.Kongregate, authTicket, kongregateID);
}

public sealed record PlayFabLinkData(string userName, string email, string password) : LinkData
{
    internal override Credential Credential => new(AccountType.PlayFab, password, userName);

    /// <summary>
    /// The email has no place in the credential, so it travels beside it in the request.
    /// </summary>
    internal override LinkRequest Request => new(Credential, email);
}

public sealed record SteamLinkData(string steamTicket) : LinkData
{
    internal override Credential Credential => new(AccountType.Steam, steamTicket);
}

public sealed record TwitchLinkData(string accessToken) : LinkData
{
    /// <summary>
    /// CredentialKind has no entry for this kind, so LinkAccounts drops such a link before making a
    /// step of it.
    /// </summary>
    internal override Credential Credential => new(AccountType.Twitch, accessToken);
}
