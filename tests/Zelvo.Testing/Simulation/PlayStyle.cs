/*
 * Tells BettingScript how to bet; Random draws from weighted odds.
 */
namespace Zelvo.Testing;

public enum PlayStyle
{
    Random,
    Caller,
    Raiser,
}
