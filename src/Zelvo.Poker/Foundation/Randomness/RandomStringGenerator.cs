/*
 * Draws characters independently from 36 capitals and digits with the host's generator, so repeats
 * occur.
 */
namespace Zelvo.Poker.Foundation;

public static class RandomStringGenerator
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    public static string RandomString(int length) => new(Application.Current.Host.Random.GetItems(Alphabet.AsSpan(), length));
}
