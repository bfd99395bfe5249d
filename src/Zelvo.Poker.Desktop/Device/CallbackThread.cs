using System.Collections.Concurrent;

namespace Zelvo.Poker.Desktop;

/// <summary>A thread of its own that runs callbacks in the order in which they were posted.</summary>
internal sealed class CallbackThread : IDisposable
{
    private readonly BlockingCollection<Action> callbacks = [];
    private readonly Thread thread;

    public CallbackThread(string name)
    {
        thread = new Thread(Run) { Name = name, IsBackground = true };
        thread.Start();
    }

    public void Post(Action callback) => callbacks.Add(callback);

    public void Dispose()
    {
        callbacks.CompleteAdding();
        thread.Join();
        callbacks.Dispose();
    }

    private void Run()
    {
        foreach (var callback in callbacks.GetConsumingEnumerable())
        {
            callback();
        }
    }
}
