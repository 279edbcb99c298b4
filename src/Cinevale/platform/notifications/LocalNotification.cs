namespace Cinevale.Platform.Notifications;

/// <summary>One reminder handed to the device, with the moment it is due in universal time.</summary>
public sealed record LocalNotification(int Id, string Title, string Message, DateTime DueUtc);
