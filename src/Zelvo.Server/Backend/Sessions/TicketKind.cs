/*
 * Keeps the two sorts of ticket apart; stored as numbers, so their order must stay.
 */
namespace Zelvo.Server.Backend;

internal enum TicketKind
{
    Session,
    Multiplayer,
}
