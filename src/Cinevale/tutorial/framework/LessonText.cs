using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>The words of the lessons: their lines, the speakers' names, and a player's text shown as typed.</summary>
public static class LessonText
{
    public const string LinePrefix = "Tutorial/";
    public const string GuideNameTerm = "Tutorial Variable/CatName";

    /// <summary>Zero-width: after a markup bracket it stops the bracket opening a tag, and shows nothing.</summary>
    private const string TagBreak = "\u200B";

    public static string Term(string lineId) => LinePrefix + lineId;

    /// <summary>A line's words, with its placeholders filled when arguments are given.</summary>
    public static string Line(string lineId, params object?[] args)
    {
        var table = TextTable.Of(Runtime.Current);
        return args.Length == 0 ? table.Get(Term(lineId)) : table.Format(Term(lineId), args);
    }

    public static string GuideName() => TextTable.Of(Runtime.Current).Get(GuideNameTerm);

    /// <summary>The player's name, as it must show: literally, even inside a line that honours markup.</summary>
    public static string DirectorName() => PlayerPersistence.Instance?.name.Value ?? "";

    /// <summary>
    /// A player's text made safe to set in a line that honours markup: every opening bracket is kept from starting a
    /// tag, so a name such as "&lt;color=red&gt;Bo" shows as written.
    /// </summary>
    public static string Literal(string typed) => typed.Replace("<", "<" + TagBreak);
}
