using Zelvo.Online.Backend;
using Zelvo.Protocol.Backend;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>All in which the supported kinds of credential differ.</summary>
/// <param name="Describe">Makes the kind's entry of an account's description from the server's label.</param>
/// <param name="Link">The name under which linking is logged; null when the kind can't be linked.</param>
/// <param name="Unlink">The same for unlinking.</param>
internal sealed record CredentialKind(
    AccountType Type, Func<string, AccountInfo> Describe, string? Link = null, string? Unlink = null)
{
    /// <summary>In the order in which an account's credentials are listed.</summary>
    public static IReadOnlyList<CredentialKind> All { get; } =
    [
        new(AccountType.AndroidDeviceID, id => new AndroidDeviceInfo(id), "LinkAndroidDeviceID", "UnlinkAndroidDeviceID"),
        new(AccountType.CustomID, id => new CustomIdInfo(BackendClient.Current.CustomId ?? id)),
        new(AccountType.Facebook, id => new FacebookInfo(id), "LinkFacebookAccount", "UnlinkFacebookAccount"),
        new(AccountType.GameCenter, id => new GameCenterInfo(id), "LinkGameCenterAccount", "UnlinkGameCenterAccount"),
        new(AccountType.GoogleAccount, id => new GoogleInfo(id), "LinkGoogleAccount", "UnlinkGoogleAccount"),
        new(AccountType.IOSDeviceID, id => new IosDeviceInfo(id), "LinkIOSDeviceID", "UnlinkIOSDeviceID"),
        new(AccountType.Kongregate, id => new KongregateInfo(id), "LinkKongregate", "UnlinkKongregate"),
        new(AccountType.PlayFab, name => new PlayfabInfo(name), "LinkPlayFab"),
        new(AccountType.EmailAddress, email => new EmailInfo(email)),
        new(AccountType.Steam, id => new SteamInfo(id), "LinkSteamAccount", "UnlinkSteamAccount"),
    ];

    /// <summary>Null for a kind that isn't supported.</summary>
    public static CredentialKind? Of(AccountType type) => All.FirstOrDefault(kind => kind.Type == type);
}
