using Zelvo.Poker.Engine;

namespace Zelvo.Poker.TableScreen;

/// <summary>Marks the table for which a developer has asked for the debug menu.</summary>
public sealed class GameDebugMenu : Component
{
    public Game? game;
}
