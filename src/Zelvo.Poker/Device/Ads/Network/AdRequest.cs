namespace Zelvo.Ads;

/// <param name="TestDevices">The devices whose views the network is not to count.</param>
public sealed record AdRequest(IReadOnlyList<string> TestDevices);
