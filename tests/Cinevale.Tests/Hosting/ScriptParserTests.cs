/*
 * Pins how one line of a playtest script becomes a verb with arguments, and which lines are
 * refused. ParseLine is tried alone with a line number handed in: it gives a command, null for a
 * line that holds nothing to run, or a PlaytestFailure. Parse is tried on whole texts, where it
 * has to count the lines itself. No game is started here, so a red test points to the parser and
 * not to play.
 */
using Cinevale.Playtest;

namespace Cinevale.Tests.Hosting;

public class ScriptParserTests
{
    [Theory]
    [InlineData("start", "start", new string[0])]
    [InlineData("  tap   LightsButton  ", "tap", new[] { "LightsButton" })]
    [InlineData("tap \"Studio 1\"", "tap", new[] { "Studio 1" })]
    [InlineData("tap 540 1380", "tap", new[] { "540", "1380" })]
    [InlineData(
        "put player/name \"Robin \\\"R\\\" Vale\"",
        "put",
        new[] { "player/name", "Robin \"R\" Vale" }
    )]
    [InlineData("put note \"\"", "put", new[] { "note", "" })]
    [InlineData("type \"a\\\\b\"", "type", new[] { "a\\b" })]
    [InlineData("drag 10 20 30.5 40 0.25", "drag", new[] { "10", "20", "30.5", "40", "0.25" })]
    [InlineData("until Skip 2.5", "until", new[] { "Skip", "2.5" })]
    [InlineData("shot out/a.png 270 480", "shot", new[] { "out/a.png", "270", "480" })]
    [InlineData(
        "follow-hands saved:tutorial/entername 50",
        "follow-hands",
        new[] { "saved:tutorial/entername", "50" }
    )]
    [InlineData("follow-hands - 50", "follow-hands", new[] { "-", "50" })]
    [InlineData("follow-hands ended:Store", "follow-hands", new[] { "ended:Store" })]
    [InlineData("follow-hands ended:all", "follow-hands", new[] { "ended:all" })]
    public void Splits_a_line_into_verb_and_arguments(string line, string verb, string[] args)
    {
        // Null is the answer for a blank or comment line, so a row wrongly taken for one fails at
        // the next line.
        var command = ScriptParser.ParseLine(line, 1)!;
        Assert.Equal(verb, command.Verb);
        Assert.Equal(args, command.Args);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("# a comment with \"an open quote")]
    public void Skips_blank_and_comment_lines(string line) =>
        Assert.Null(ScriptParser.ParseLine(line, 1));

    /// <summary>
    /// The expected texts are fragments of the message, so its wording around them may change.
    /// Numbers are checked at parse time and take a point as decimal mark: 2.5 passes above, while
    /// 1,5 and NaN are refused.
    /// </summary>
    [Theory]
    [InlineData("jump", "unknown command 'jump'")]
    [InlineData("tap", "'tap' takes 1 to 2 arguments")]
    [InlineData("wait", "'wait' takes 1 argument")]
    [InlineData("wait soon", "expects a number, not 'soon'")]
    [InlineData("wait 1,5", "expects a number, not '1,5'")]
    [InlineData("wait NaN", "expects a number")]
    [InlineData("tap 540 high", "expects a number, not 'high'")]
    [InlineData("start now", "'start' expects a number, not 'now'")]
    [InlineData("start 1 2", "'start' takes 0 to 1 arguments")]
    [InlineData("tap \"Studio 1", "a double quote is not closed")]
    [InlineData("follow-hands tutorial/entername", "is no condition: use saved:KEY")]
    [InlineData("follow-hands shows:", "is no condition")]
    [InlineData("follow-hands ended:Nowhere", "or ended:LESSON|all")]
    [InlineData("follow-hands - many", "expects a number, not 'many'")]
    public void Refuses_a_bad_line_naming_it(string line, string expected)
    {
        var failure = Assert.Throws<PlaytestFailure>(() => ScriptParser.ParseLine(line, 7));
        Assert.StartsWith("line 7: ", failure.Message);
        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void Checks_every_line_before_running_and_keeps_line_numbers()
    {
        var commands = ScriptParser.Parse("start\n\n# look\nscreen\r\nquit\n");
        Assert.Equal([1, 4, 5], commands.Select(c => c.Line));
        Assert.Equal("screen", commands[1].Verb);

        // The good first line does not help: tap lacks its argument, so the whole text is refused
        // and no list comes back.
        var failure = Assert.Throws<PlaytestFailure>(() => ScriptParser.Parse("start\ntap\n"));
        Assert.StartsWith("line 2:", failure.Message);
    }
}
