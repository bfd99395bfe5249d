namespace Zelvo.Networking;

/// <summary>A first-in first-out queue that any number of threads may write and read.</summary>
public interface IBlockingQueue<T>
{
    void Enqueue(T message);

    /// <summary>Waits for the oldest item; gives the default once the shutdown handle is signalled and the queue is empty.</summary>
    T? Dequeue();

    /// <summary>As <see cref="Dequeue()"/>, but gives the default after a wait of so many milliseconds.</summary>
    T? Dequeue(int timeout);

    /// <summary>The oldest item, or the default when there is none.</summary>
    T? DequeueNonBlocking();

    void Close();

    IBlockingQueue<T> GetForNewPeer();

    void SetShutdownWaitHandle(EventWaitHandle shutdownHandle);
}
