using System.Globalization;
using System.Text;

namespace Cinevale.Playtest;

/// <summary>
/// Reads playtest scripts: one command a line, words split at spaces, double quotes hold spaces (a backslash escapes
/// a quote or a backslash inside them), <c>#</c> starts a comment line. Every line is checked before anything runs,
/// so a typo on the last line does not waste a long run.
/// </summary>
public static class ScriptParser
{
    /// <summary>An argument's shape: free text, or a number of design units or seconds.</summary>
    private enum Arg
    {
        Text,
        Number,
    }

    private sealed record Signature(Arg[] Required, Arg[] Optional);

    private static readonly Dictionary<string, Signature> Verbs = new(StringComparer.Ordinal)
    {
        ["start"] = new([], [Arg.Number]),
        ["curtain"] = new([Arg.Number], []),
        ["quit"] = new([], []),
        ["kill"] = new([], []),
        ["away"] = new([Arg.Number], []),
        ["wait"] = new([Arg.Number], []),
        ["tap"] = new([Arg.Text], [Arg.Number]),
        ["hold"] = new([Arg.Text, Arg.Number], []),
        ["drag"] = new([Arg.Number, Arg.Number, Arg.Number, Arg.Number, Arg.Number], []),
        ["wheel"] = new([Arg.Number, Arg.Number, Arg.Number], []),
        ["type"] = new([Arg.Text], []),
        ["key"] = new([Arg.Text], []),
        ["until"] = new([Arg.Text], [Arg.Number]),
        ["get"] = new([Arg.Text], []),
        ["put"] = new([Arg.Text, Arg.Text], []),
        ["delete"] = new([Arg.Text], []),
        ["screen"] = new([], []),
        ["shot"] = new([Arg.Text], [Arg.Number, Arg.Number]),
        ["follow-hands"] = new([], [Arg.Text, Arg.Number]),
        ["expect-error"] = new([Arg.Text], []),
    };

    public static IReadOnlyCollection<string> KnownVerbs => Verbs.Keys;

    /// <summary>Stands for "no condition" where a later argument is given: <c>follow-hands - 50</c>.</summary>
    public const string NoCondition = "-";

    /// <summary>Every command of a script, or a <see cref="PlaytestFailure"/> naming the first bad line.</summary>
    public static List<ScriptCommand> Parse(string script)
    {
        var commands = new List<ScriptCommand>();
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
            if (ParseLine(lines[i], i + 1) is { } command)
                commands.Add(command);
        return commands;
    }

    /// <summary>One line as a command; null for a blank or comment line.</summary>
    public static ScriptCommand? ParseLine(string line, int number)
    {
        var trimmed = line.Trim();
        if (trimmed.StartsWith('#'))
            return null;
        var words = Split(trimmed, number);
        if (words.Count == 0)
            return null;
        var verb = words[0];
        if (!Verbs.TryGetValue(verb, out var signature))
            throw Fail(
                number,
                $"unknown command '{verb}' (known: {string.Join(", ", Verbs.Keys)})"
            );
        var args = words.Skip(1).ToList();
        if (verb == "follow-hands" && args.Count > 0 && args[0] != NoCondition)
            try
            {
                FollowCondition.Parse(args[0]);
            }
            catch (PlaytestFailure bad)
            {
                throw Fail(number, bad.Message);
            }
        // "tap X Y" is the one command whose first argument may be a number or a target.
        if (verb == "tap" && args.Count == 2)
            signature = new Signature([Arg.Number, Arg.Number], []);
        var max = signature.Required.Length + signature.Optional.Length;
        if (args.Count < signature.Required.Length || args.Count > max)
            throw Fail(number, $"'{verb}' takes {Usage(signature)}, not {args.Count} argument(s)");
        for (var a = 0; a < args.Count; a++)
        {
            var kind =
                a < signature.Required.Length
                    ? signature.Required[a]
                    : signature.Optional[a - signature.Required.Length];
            if (kind == Arg.Number && !IsNumber(args[a]))
                throw Fail(number, $"'{verb}' expects a number, not '{args[a]}'");
        }
        return new ScriptCommand(number, verb, args);
    }

    private static bool IsNumber(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value);

    private static string Usage(Signature signature) =>
        signature.Optional.Length == 0
            ? $"{signature.Required.Length} argument(s)"
            : $"{signature.Required.Length} to {signature.Required.Length + signature.Optional.Length} arguments";

    private static List<string> Split(string line, int number)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        var inWord = false;
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted)
            {
                if (c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\')
                    word.Append(line[++i]);
                else if (c == '"')
                    quoted = false;
                else
                    word.Append(c);
            }
            else if (c == '"')
            {
                quoted = true;
                inWord = true;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (inWord)
                    words.Add(word.ToString());
                word.Clear();
                inWord = false;
            }
            else
            {
                word.Append(c);
                inWord = true;
            }
        }
        if (quoted)
            throw Fail(number, "a double quote is not closed");
        if (inWord)
            words.Add(word.ToString());
        return words;
    }

    private static PlaytestFailure Fail(int line, string message) => new($"line {line}: {message}");
}
