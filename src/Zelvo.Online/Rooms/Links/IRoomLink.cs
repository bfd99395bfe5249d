using System.Diagnostics.CodeAnalysis;

namespace Zelvo.Online.Rooms;

/// <summary>Carries whole messages to the room service and back, in order. Nothing in it blocks or throws.</summary>
/// <remarks>Disposing it still delivers what was sent before.</remarks>
public interface IRoomLink : IDisposable
{
    /// <summary>The link is known to be broken, and everything that arrived has been received.</summary>
    bool HasEnded { get; }

    /// <summary>May be called while the link is still opening.</summary>
    void Send(byte[] frame);

    bool TryReceive([NotNullWhen(true)] out byte[]? frame);
}
