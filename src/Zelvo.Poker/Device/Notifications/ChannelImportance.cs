/*
 * Ranks channels from None, 0, to High, 4; other code compares these numbers, so their order
 * matters.
 */
namespace Zelvo.Notifications;

public enum ChannelImportance
{
    None,
    Min,
    Low,
    Default,
    High,
}
