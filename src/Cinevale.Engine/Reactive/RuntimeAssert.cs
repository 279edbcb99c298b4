using System.Text;

namespace Cinevale.Engine;

/// <summary>
/// Checks for tests and tools. A callback's exception never escapes the engine (it reaches the log instead), so a
/// test that wants to fail on one ends with <see cref="NoErrors"/>.
/// </summary>
public static class RuntimeAssert
{
    /// <summary>Throws, listing them, when the runtime logged any error (subscriber exceptions included).</summary>
    public static void NoErrors(Runtime runtime)
    {
        if (runtime.Log.ErrorCount == 0)
            return;
        var text = new StringBuilder();
        text.Append(runtime.Log.ErrorCount).Append(" error(s) were logged:");
        foreach (var entry in runtime.Log.Recent)
            if (entry.Level == LogLevel.Error)
            {
                text.AppendLine().Append("  ").Append(Log.Plain(entry.Message));
                if (entry.Exception is { } ex)
                    text.AppendLine().Append(ex);
            }
        throw new InvalidOperationException(text.ToString());
    }
}
