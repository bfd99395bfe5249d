namespace Zelvo.Server.Rooms;

/// <summary>Vouches for the tokens that clients present to the room service. Called from any thread.</summary>
public interface ITokenChecker
{
    /// <summary>The user to whom the token was issued; null for one that is forged or has expired.</summary>
    string? UserIdOf(string token);
}
