namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The names under which the two outcomes of a request are logged.</summary>
internal readonly record struct ReplyNames(string Success, string Fail);
