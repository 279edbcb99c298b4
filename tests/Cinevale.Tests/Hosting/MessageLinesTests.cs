using Cinevale.Engine.Hosting;

namespace Cinevale.Tests.Hosting;

public sealed class MessageLinesTests
{
    [Theory]
    // The second-copy refusal: its remedy must stay whole on a line of its own width.
    [InlineData(
        "Cinevale is already running on the data folder /home/player/.local/share/Cinevale. Close it first, or start this one with --data DIR to use another folder.",
        30
    )]
    // A path longer than a line is cut after a separator, never inside a name when a separator is near.
    [InlineData(
        "No space left on device : /media/a-very-long-mount-point/with/many/folders/Cinevale/cinevale.log",
        24
    )]
    [InlineData("First paragraph.\nSecond one, which runs on a little longer than the first.", 20)]
    public void Every_line_fits_and_nothing_is_lost_or_joined(string message, int columns)
    {
        var wrapped = MessageLines.Wrap(message, columns);
        var lines = wrapped.Split('\n');
        Assert.All(lines, line => Assert.InRange(line.Length, 1, columns));
        // The same words in the same order: only spaces became line breaks, and cut words lost nothing.
        Assert.Equal(
            message
                .Replace(" ", "", StringComparison.Ordinal)
                .Replace("\n", "", StringComparison.Ordinal),
            wrapped
                .Replace(" ", "", StringComparison.Ordinal)
                .Replace("\n", "", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(lines, l => l.EndsWith(' ') || l.StartsWith(' '));
        // A word that fits a line is never cut; the message's own line breaks stay.
        foreach (var word in message.Split([' ', '\n']).Where(w => w.Length <= columns))
            Assert.Contains(lines, l => l.Split(' ').Contains(word));
        foreach (var paragraph in message.Split('\n'))
            Assert.Contains(
                lines,
                l => paragraph.StartsWith(l.Split(' ')[0], StringComparison.Ordinal)
            );
    }
}
