/*
 * Pins down that Invariant writes and reads numbers the same way on any machine. One theory runs
 * under cultures that use a decimal comma, the other feeds in text that must be refused.
 */
using System.Globalization;
using Cinevale.Engine.Formatting;

namespace Cinevale.Engine.Tests.Formatting;

public sealed class InvariantTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("fr-FR")]
    public void TextAndParsingIgnoreTheMachineCulture(string culture)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal("1234.5678", Invariant.Text(1234.5678));
            // Doubles keep 15 significant digits, so the tail 345678 is rounded to 346.
            Assert.Equal("1.23456789012346E+17", Invariant.Text(123456789012345678d));
            // Widened to a double, 0.1f would show stray digits such as 0.100000001490116.
            Assert.Equal("0.1", Invariant.Text(0.1f));
            Assert.Equal("-1500", Invariant.Text(-1500));
            Assert.Equal("3 of 4.5", Invariant.Format("{0} of {1}", 3, 4.5));
            Assert.Equal(1.5, Invariant.ParseDouble("1.5"));
            Assert.True(Invariant.TryParseBool("TRUE", out var yes) && yes);
            Assert.True(Invariant.TryParseBool("false", out var no) && !no);
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread don't
            // inherit the culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Theory]
    [InlineData("1,5")]
    [InlineData("1 000")]
    [InlineData("")]
    [InlineData("one")]
    [InlineData("1.5.2")]
    public void TextThatIsNoPlainNumberFails(string text)
    {
        // A parser that allowed group separators would read "1,5" as 15.
        Assert.False(Invariant.TryParseDouble(text, out _));
        Assert.False(Invariant.TryParseInt(text, out _));
        Assert.Equal(-1, Invariant.ParseDouble(text, -1));
    }
}
