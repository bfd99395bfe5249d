/*
 * Turns a refusal into log text by printing its numeric code and message together.
 */
using Extensions.Printables;
using Zelvo.Poker.Foundation;
using Zelvo.Protocol.Rooms;

namespace Zelvo.Poker.Multiplayer;

internal static class RefusalExtensions
{
    public static string Printable(this Refusal refusal) => new object[] { (int)refusal.Code, refusal.Message }.ToPrintableString();
}
