namespace Cinevale;

/// <summary>One local reminder of the schedule: its id, its texts and its delay in milliseconds from scheduling.</summary>
public sealed class NotifData(int id, string title, string message, long delay)
{
    public int id { get; } = id;
    public string title { get; } = title;
    public string message { get; } = message;
    public long delay { get; set; } = delay;
}
