namespace Zelvo.Poker.Foundation;

public sealed class NotificationData
{
    public string name = "";
    public int value;
    public int limit;

    /// <summary>How many hours ahead the notification and its daily repeats are scheduled.</summary>
    public int decay;
}
