/*
 * Queues each request with a due time on the world's clock; the client's step calls Deliver to
 * complete them before it runs the frame.
 */
namespace Zelvo.Testing;

/// <summary>One client's way to the <see cref="VirtualWeb"/>.</summary>
public sealed class VirtualHttpTransport(World world, IDevice device) : IHttpTransport
{
    private readonly Queue<(FetchRequest Request, Fetch Fetch, double Due)> underWay = new();

    /// <summary>The seconds from a request to its answer.</summary>
    public double Delay { get; set; } = 0.03;

    public void Start(FetchRequest request, Fetch fetch) => underWay.Enqueue((request, fetch, world.Clock.Seconds + Delay));

    internal void Deliver()
    {
        // Looks only at the head, so a request made after Delay was lowered still waits for
        // earlier ones.
        while (underWay.TryPeek(out var next) && next.Due <= world.Clock.Seconds)
        {
            underWay.Dequeue();
            // Read at delivery, so going offline also fails requests already under way.
            var offline = device.Reachability == Reachability.NotReachable;
            if ((offline ? FetchResponse.NoAnswer("Network is unreachable") : world.Web.Answer(next.Request)) is { } response)
            {
                next.Fetch.Complete(response);
            }
        }
    }
}
