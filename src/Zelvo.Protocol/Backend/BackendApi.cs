/*
 * Ties each path to the types of its request and result, so the compiler checks both wherever an
 * operation is named. The fields only describe the calls and send nothing. Account, Link, Unlink
 * and SetDisplayName share AccountDetails as their result, so a change to the account is answered
 * with its details.
 */
namespace Zelvo.Protocol.Backend;

/// <summary>
/// Every operation of the backend. All but <see cref="Login"/> and <see cref="RecoverAccount"/> carry a session ticket as
/// their bearer token, and act on that ticket's account.
/// </summary>
public static class BackendApi
{
    /// <summary>
    /// Ends with a space, so the ticket can follow directly.
    /// </summary>
    public const string BearerPrefix = "Bearer ";

    public static readonly BackendOperation<LoginRequest, LoginResult> Login = new("api/login");
    public static readonly BackendOperation<RecoveryRequest, Nothing> RecoverAccount = new("api/recover");
    public static readonly BackendOperation<Nothing, TimeResult> Time = new("api/time");
    public static readonly BackendOperation<MultiplayerTokenRequest, MultiplayerTokenResult> MultiplayerToken =
        new("api/multiplayer-token");
    /// <summary>
    /// CloudReply has a ScriptError of its own, so an answer can arrive as a result and still
    /// report a failed function.
    /// </summary>
    public static readonly BackendOperation<CloudRequest, CloudReply> CloudFunction = new("api/function");
    public static readonly BackendOperation<Nothing, AccountDetails> Account = new("api/account");
    public static readonly BackendOperation<LinkRequest, AccountDetails> Link = new("api/account/link");
    public static readonly BackendOperation<UnlinkRequest, AccountDetails> Unlink = new("api/account/unlink");
    public static readonly BackendOperation<DisplayNameRequest, AccountDetails> SetDisplayName = new("api/account/display-name");
    public static readonly BackendOperation<Nothing, InventoryResult> Inventory = new("api/inventory");
    public static readonly BackendOperation<CurrencyRequest, CurrencyResult> AddCurrency = new("api/currency/add");
    public static readonly BackendOperation<CurrencyRequest, CurrencyResult> SubtractCurrency = new("api/currency/subtract");
}
