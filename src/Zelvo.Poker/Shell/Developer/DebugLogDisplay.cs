using Zelvo.Poker.Services;

namespace Zelvo.Poker.Shell;

/// <summary>The first of the long-lived services. It draws nothing: the log goes to the host's console.</summary>
public sealed class DebugLogDisplay : SoleService<DebugLogDisplay>;
