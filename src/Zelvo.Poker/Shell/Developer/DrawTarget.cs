namespace Zelvo.Poker.Shell;

/// <summary>Marks an object's position for a scene editor. The running game draws nothing for it.</summary>
public sealed class DrawTarget : Component;
