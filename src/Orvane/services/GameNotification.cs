namespace Orvane.Services;

/// <summary>One local notification: its texts, when it is delivered (device local time) and its icons.</summary>
public sealed record GameNotification(string title, string body, DateTime fireTime, string largeIcon, string smallIcon, string channelId);
