namespace Zelvo.Protocol.Backend;

/// <summary>The parameters of the cloud function "UpdateUserData".</summary>
public sealed record PreferenceBatch(
    Dictionary<string, string> PlayerPrefsToSend, List<string> KeysToRemove, List<string> PurchasesToClaim, int Revision)
{
    /// <summary>The limit on values and removals together.</summary>
    public const int MostKeys = 10;
}
