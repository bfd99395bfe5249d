namespace Zelvo.Online.Rooms;

/// <summary>A client's estimate of the service's clock. It never runs backwards while it follows one service.</summary>
internal sealed class NetworkClock(double start)
{
    private const int Window = 32;

    // Further off than any delay explains: the clock is that of another service, or of a restarted one.
    private const double ForeignClockGap = 30;

    // The service read its clock somewhere between a ping's departure and the answer's arrival, which bounds the offset
    // from both sides. The tightest bounds of recent pings leave far less doubt than any single round trip.
    private readonly Queue<(double Least, double Most)> bounds = new();
    private double offset = start;
    private double latest;

    public double At(double localTime) => latest = Math.Max(latest, localTime + offset);

    public void Forget() => bounds.Clear();

    public void Sample(double sentAt, double serviceTime, double arrivedAt)
    {
        if (bounds.Count == Window)
        {
            bounds.Dequeue();
        }

        bounds.Enqueue((serviceTime - arrivedAt, serviceTime - sentAt));
        var (least, most) = (double.MinValue, double.MaxValue);
        foreach (var bound in bounds)
        {
            (least, most) = (Math.Max(least, bound.Least), Math.Min(most, bound.Most));
        }

        offset = (least + most) / 2;
        if (bounds.Count == 1 && latest - (arrivedAt + offset) > ForeignClockGap)
        {
            latest = 0;
        }
    }
}
