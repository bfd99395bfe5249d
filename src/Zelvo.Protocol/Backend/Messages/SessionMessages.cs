namespace Zelvo.Protocol.Backend;

/// <summary>The request or result of an operation that has none.</summary>
public sealed record Nothing;

/// <param name="CreateAccount">Whether an unknown custom id gets a new account.</param>
/// <param name="WantsAccount">Whether the result is to describe the account.</param>
public sealed record LoginRequest(string TitleId, Credential Credential, bool CreateAccount = false, bool WantsAccount = false);

public sealed record LoginResult(string PlayerId, string SessionTicket, bool NewlyCreated, AccountDetails? Account);

public sealed record RecoveryRequest(string TitleId, string Email);

public sealed record TimeResult(DateTime UtcNow);

public sealed record MultiplayerTokenRequest(string AppId);

public sealed record MultiplayerTokenResult(string Token);
