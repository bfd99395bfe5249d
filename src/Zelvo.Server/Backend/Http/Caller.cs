namespace Zelvo.Server.Backend;

/// <summary>The player who makes a request, as his session ticket proves.</summary>
internal sealed class Caller(string playerId, string ticket, string address)
{
    public string PlayerId => playerId;

    public string Ticket => ticket;

    public string Address => address;
}
