using System.Text.RegularExpressions;

namespace Cinevale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the engine's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);

/// <summary>
/// The engine's log. Messages may carry <c>&lt;color=...&gt;</c> markup, which the sinks strip.
/// Errors are counted so that a test can fail on any of them.
/// </summary>
public sealed partial class Log
{
    private readonly List<Action<LogEntry>> sinks = [];
    private readonly Lock gate = new();

    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    /// <summary>The most recent entries, kept for tests and the debug panel.</summary>
    public IReadOnlyList<LogEntry> Recent => recent;

    private readonly List<LogEntry> recent = [];
    private const int RecentLimit = 500;

    public void AddSink(Action<LogEntry> sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    public void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    public void Error(string message, Exception? exception = null) =>
        Write(new LogEntry(LogLevel.Error, message, exception));

    public void Exception(Exception exception) =>
        Write(
            new LogEntry(
                LogLevel.Error,
                exception.GetType().Name + ": " + exception.Message,
                exception
            )
        );

    private void Write(LogEntry entry)
    {
        Action<LogEntry>[] targets;
        lock (gate)
        {
            if (entry.Level == LogLevel.Error)
                ErrorCount++;
            else if (entry.Level == LogLevel.Warning)
                WarningCount++;
            recent.Add(entry);
            if (recent.Count > RecentLimit)
                recent.RemoveRange(0, recent.Count - RecentLimit);
            targets = [.. sinks];
        }
        foreach (var sink in targets)
            sink(entry);
    }

    /// <summary>The message without its colour markup.</summary>
    public static string Plain(string message) => Markup().Replace(message, "");

    /// <summary>A sink that writes plain lines to a text writer.</summary>
    public static Action<LogEntry> ToWriter(TextWriter writer) =>
        entry =>
        {
            var prefix = entry.Level switch
            {
                LogLevel.Warning => "warning: ",
                LogLevel.Error => "error: ",
                _ => "",
            };
            lock (writer)
            {
                writer.WriteLine(prefix + Plain(entry.Message));
                if (entry.Exception is { } ex)
                    writer.WriteLine(ex.ToString());
            }
        };

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex Markup();
}
