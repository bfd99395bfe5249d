/*
 * Tests BlockingQueue as a channel between threads: several writers against one waiting reader,
 * the ways a read ends without an item, and use after Close. xUnit calls Dispose after every test,
 * so it also has to bear a queue that is already closed.
 */
using Zelvo.Networking;

namespace Zelvo.Poker.Tests.Device;

public sealed class BlockingQueueTests : IDisposable
{
    private readonly BlockingQueue<string> queue = new();

    public void Dispose() => queue.Dispose();

    [Fact]
    public async Task A_waiting_reader_gets_everything_that_several_threads_write_each_in_its_order()
    {
        var numbers = Enumerable.Range(0, 2000).Select(number => $"{number}").ToList();
        // The reader starts before the writers and takes exactly 3 * 2000 = 6000 items.
        var reading = Task.Run(() => Enumerable.Range(0, 3 * numbers.Count).Select(_ => queue.Dequeue()!).ToList());

        await Task.WhenAll("abc".Select(writer => Task.Run(() => numbers.ForEach(number => queue.Enqueue(writer + number)))));

        // A lost item would leave the reader waiting for ever; the limit turns that into a
        // failure.
        var read = await reading.WaitAsync(TimeSpan.FromMinutes(1));
        // The writers' items may mix in any way, so order is checked for each letter separately.
        Assert.All("abc", writer => Assert.Equal(numbers, read.Where(item => item[0] == writer).Select(item => item[1..])));
    }

    [Fact]
    public void Reads_pass_over_null_items_and_give_up_on_a_time_out_or_a_shutdown_but_only_once_the_queue_is_empty()
    {
        Assert.Null(queue.DequeueNonBlocking());
        Assert.Null(queue.Dequeue(timeout: 0));

        using var shutdown = new ManualResetEvent(true);
        // The handle is already set, yet "last" must still come out before the shutdown ends
        // reading.
        queue.SetShutdownWaitHandle(shutdown);
        queue.Enqueue(null!);
        queue.Enqueue("last");

        Assert.Equal("last", queue.Dequeue());
        Assert.Null(queue.Dequeue());
    }

    [Fact]
    public void A_closed_queue_refuses_writes_and_reads()
    {
        queue.Close();

        Action[] uses = [() => queue.Enqueue(""), () => queue.Dequeue(), () => queue.DequeueNonBlocking()];
        Assert.All(uses, use => Assert.Equal("MessageQueue.waitHandle", Assert.Throws<ObjectDisposedException>(use).ObjectName));
    }
}
