namespace Zelvo.Protocol.Backend;

/// <summary>The kind of a credential. The numbers are sent and stored, and the names form preference keys.</summary>
public enum AccountType
{
    AndroidDeviceID,
    CustomID,
    EmailAddress,
    Facebook,
    GameCenter,
    GoogleAccount,
    IOSDeviceID,
    Kongregate,
    PlayFab,
    Steam,
    Twitch,
}
