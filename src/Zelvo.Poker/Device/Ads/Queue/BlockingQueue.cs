/*
 * Passes items between threads through a plain queue guarded by a lock, with an event that wakes a
 * waiting reader. A writer adds under the lock and then signals; a reader tries to take first and
 * waits only when it got nothing. A second handle, which the owner may replace, ends the wait at
 * shutdown.
 */
namespace Zelvo.Networking;

public sealed class BlockingQueue<T> : IBlockingQueue<T>, IDisposable
{
    private readonly Queue<T> _queue = new();
    private readonly Lock _lock = new();
    private readonly AutoResetEvent _waitHandle = new(false);
    private EventWaitHandle _shutdownHandle = new ManualResetEvent(false);
    private volatile bool disposed;

    public void Enqueue(T message)
    {
        ThrowIfClosed();
        lock (_lock)
        {
            _queue.Enqueue(message);
        }

        _waitHandle.Set();
    }

    public T? Dequeue() => Dequeue(Timeout.Infinite);

    /// <summary>
    /// Several signals may merge into one while nobody waits, so the loop looks in the queue before
    /// it sleeps. Index 0 means a new item and another try; the shutdown handle (1) or a time-out
    /// ends the loop. Items queued before a shutdown are therefore still handed out first.
    /// </summary>
    public T? Dequeue(int timeout)
    {
        ThrowIfClosed();
        do
        {
            // A null item is taken and passed over: to a reader it would look like a time-out.
            if (TryTake(out var item) && item is not null)
            {
                return item;
            }
        }
        while (WaitHandle.WaitAny([_waitHandle, _shutdownHandle], timeout) == 0);

        return default;
    }

    public T? DequeueNonBlocking()
    {
        ThrowIfClosed();
        return TryTake(out var item) ? item : default;
    }

    public void Close()
    {
        // Set before the handle goes, so that later calls throw here rather than touch a disposed
        // event.
        disposed = true;
        _waitHandle.Dispose();
    }

    /// <summary>
    /// Peers share this one queue, and so closing it closes it for them as well.
    /// </summary>
    public IBlockingQueue<T> GetForNewPeer() => this;

    public void SetShutdownWaitHandle(EventWaitHandle shutdownHandle) => _shutdownHandle = shutdownHandle;

    public void Dispose() => Close();

    private static ObjectDisposedException Closed() => new("MessageQueue.waitHandle");

    private bool TryTake(out T? item)
    {
        lock (_lock)
        {
            return _queue.TryDequeue(out item);
        }
    }

    private void ThrowIfClosed()
    {
        if (disposed)
        {
            throw Closed();
        }
    }
}
