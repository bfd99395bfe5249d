/*
 * Reports a frame that can't be decoded, such as one with an unknown tag.
 */
namespace Zelvo.Protocol.Rooms;

public sealed class MalformedMessageException(string message, Exception? inner = null) : Exception(message, inner);
