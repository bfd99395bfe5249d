/*
 * Describes credentials to log in with, as the login methods of PlayFabAuthentication take them. A
 * derived record only maps its fields to a Credential; LogInAs looks up the kind in
 * CredentialKind, checks that the credential is complete and passes it on to LogIn.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>A credential to log in with.</summary>
public abstract record LoginData
{
    /// <summary>
    /// Follows from the Credential, so the kind that is logged and reported is the one that is
    /// sent.
    /// </summary>
    public AccountType Type => Credential.Kind;

    internal abstract Credential Credential { get; }

    /// <summary>Only the kind, so that no log line can show the rest.</summary>
    public sealed override string ToString() => Type.ToString();
}

public sealed record AndroidDeviceLoginData(string deviceID) : LoginData
{
    internal override Credential Credential => new(AccountType.AndroidDeviceID, deviceID);
}

public sealed record CustomIDLoginData(string customID) : LoginData
{
    internal override Credential Credential => new(AccountType.CustomID, customID);
}

public sealed record EmailAddressLoginData(string email, string password) : LoginData
{
    /// <summary>
    /// The password is the second argument and the address the third, the reverse of the record's
    /// order. PlayFabLoginData does the same with its user name.
    /// </summary>
    internal override Credential Credential => new(AccountType.EmailAddress, password, email);
}

public sealed record FacebookLoginData(string accessToken) : LoginData
{
    internal override Credential Credential => new(AccountType.Facebook, accessToken);
}

public sealed record GameCenterLoginData(string playerID) : LoginData
{
    internal override Credential Credential => new(AccountType.GameCenter, playerID);
}

public sealed record GoogleAccountLoginData(string accessToken) : LoginData
{
    internal override Credential Credential => new(AccountType.GoogleAccount, accessToken);
}

public sealed record IOSDeviceLoginData(string deviceID) : LoginData
{
    internal override Credential Credential => new(AccountType.IOSDeviceID, deviceID);
}

public sealed record KongregateLoginData(string kongregateID, string authTicket) : LoginData
{
    /// <summary>
    /// The ticket takes the second place, where kinds with a single value put that value, and the
    /// id follows it.
    /// </summary>
    internal override Credential Credential => new(AccountType.Kongregate, authTicket, kongregateID);
}

public sealed record PlayFabLoginData(string userName, string password) : LoginData
{
    internal override Credential Credential => new(AccountType.PlayFab, password, userName);
}

public sealed record SteamLoginData(string steamTicket) : LoginData
{
    internal override Credential Credential => new(AccountType.Steam, steamTicket);
}

public sealed record TwitchLoginData(string accessToken) : LoginData
{
    /// <summary>
    /// CredentialKind doesn't list this kind, so LogInAs answers with ErrorType.Other and sends
    /// nothing.
    /// </summary>
    internal override Credential Credential => new(AccountType.Twitch, accessToken);
}
