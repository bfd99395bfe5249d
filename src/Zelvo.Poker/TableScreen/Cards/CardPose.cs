using System.Numerics;

namespace Zelvo.Poker.TableScreen;

/// <summary>How a card lies.</summary>
public readonly record struct CardPose(Vector2 Center, float Rotation = 0, float Scale = 1);
