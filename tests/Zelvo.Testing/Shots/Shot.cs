namespace Zelvo.Testing;

/// <summary>A picture to take: <paramref name="Stage"/> brings a new world to the moment of it.</summary>
public sealed record Shot(string Name, Action<ShotSet> Stage);
