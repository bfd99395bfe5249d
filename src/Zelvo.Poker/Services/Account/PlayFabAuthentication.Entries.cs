/*
 * Offers a typed public method for each pairing of an action with a kind of credential, and holds
 * no logic of its own. Logins go to LogInAs, which hands customData back to the caller together
 * with the kind; links go to Link and unlinks to Unlink. The last two read their log name from
 * CredentialKind without a null check, so a method may be added here only for a kind whose entry
 * there has that name.
 */
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

// The operations by kind of credential. What they do is in the files for logins and links, and how they differ in CredentialKind.
public static partial class PlayFabAuthentication
{
    /// <summary>
    /// The callbacks may be null, as LogInAs invokes them conditionally, but loginData may not: its
    /// kind is read first. The same holds for the other logins.
    /// </summary>
    public static void LoginWithAndroidDeviceID(
        AndroidDeviceLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    /// <summary>
    /// This kind can be used to log in but has no link or unlink method, since its entry in
    /// CredentialKind names neither.
    /// </summary>
    public static void LoginWithCustomID(
        CustomIDLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    /// <summary>
    /// Logs in with an address and password. There is no matching link method; an address is added
    /// along with a user name, through LinkPlayFab.
    /// </summary>
    public static void LoginWithEmailAddress(
        EmailAddressLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    public static void LoginWithFacebook(
        FacebookLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    public static void LoginWithGameCenter(
        GameCenterLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    public static void LoginWithGoogleAccount(
        GoogleAccountLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    public static void LoginWithIOSDeviceID(
        IOSDeviceLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    /// <summary>
    /// Needs both the id and the ticket from the caller; the record puts them into one credential,
    /// whose completeness LogInAs checks before anything is sent.
    /// </summary>
    public static void LoginWithKongregate(
        KongregateLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    /// <summary>
    /// Uses the user name, where LoginWithEmailAddress uses the address. The two are separate
    /// kinds, and the callbacks report them as such.
    /// </summary>
    public static void LoginWithPlayFab(
        PlayFabLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    public static void LoginWithSteam(
        SteamLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    /// <summary>
    /// Ends in OnFail with ErrorType.Other and the text from NotSupported, because CredentialKind
    /// has no entry for this kind. The callback still gets the kind and customData.
    /// </summary>
    public static void LoginWithTwitch(
        TwitchLoginData loginData, AuthenticationSuccess? OnSuccess, AuthenticationFail? OnFail, object? customData) =>
        LogInAs(loginData, OnSuccess, OnFail, customData);

    /// <summary>
    /// Unlike the logins, the link methods take no customData and their callbacks don't name the
    /// kind, so a caller with several links under way must tell them apart by its own closures.
    /// </summary>
    public static void LinkAndroidDeviceID(AndroidDeviceLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    public static void LinkFacebookAccount(FacebookLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    public static void LinkGameCenterAccount(GameCenterLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    public static void LinkGoogleAccount(GoogleAccountLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    public static void LinkIOSDeviceID(IOSDeviceLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    public static void LinkKongregate(KongregateLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    /// <summary>
    /// The one link that also changes local state: on success, Link stores the account's user name
    /// in Own. It has no unlink counterpart, as the kind's Unlink name is null.
    /// </summary>
    public static void LinkPlayFab(PlayFabLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    public static void LinkSteamAccount(SteamLinkData link, EmptyResult? OnSuccess, Error? OnFail) =>
        Link(link, OnSuccess, OnFail);

    /// <summary>
    /// Unlinking needs only the kind, not the id or token, because the request names nothing else.
    /// </summary>
    public static void UnlinkAndroidDeviceID(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.AndroidDeviceID, OnSuccess, OnFail);

    public static void UnlinkFacebookAccount(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.Facebook, OnSuccess, OnFail);

    public static void UnlinkGameCenterAccount(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.GameCenter, OnSuccess, OnFail);

    public static void UnlinkGoogleAccount(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.GoogleAccount, OnSuccess, OnFail);

    public static void UnlinkIOSDeviceID(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.IOSDeviceID, OnSuccess, OnFail);

    public static void UnlinkKongregate(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.Kongregate, OnSuccess, OnFail);

    /// <summary>
    /// The kind passed must be one with an Unlink name; AccountType.PlayFab, for example, would
    /// make Unlink log and work with a null name.
    /// </summary>
    public static void UnlinkSteamAccount(EmptyResult? OnSuccess, Error? OnFail) =>
        Unlink(AccountType.Steam, OnSuccess, OnFail);
}
