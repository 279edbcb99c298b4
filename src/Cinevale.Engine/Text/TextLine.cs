namespace Cinevale.Engine;

/// <summary>One line of laid-out text, in the block's y-down space.</summary>
public sealed class TextLine
{
    private readonly float[] carets;

    internal TextLine(
        int start,
        int length,
        float width,
        float baseline,
        float[] carets,
        TextRun[] runs
    )
    {
        Start = start;
        Length = length;
        Width = width;
        Baseline = baseline;
        this.carets = carets;
        Runs = runs;
    }

    /// <summary>First character of the line in the plain text.</summary>
    public int Start { get; }

    /// <summary>Characters on the line, counting the spaces where it wrapped but not a line break.</summary>
    public int Length { get; }

    public int End => Start + Length;

    /// <summary>Width of the ink, without trailing spaces.</summary>
    public float Width { get; }

    /// <summary>Distance from the top of the block down to this line's baseline.</summary>
    public float Baseline { get; }

    internal TextRun[] Runs { get; }

    /// <summary>Distance from the line's start to the caret before character <paramref name="index"/>.</summary>
    public float CaretX(int index) => carets[Math.Clamp(index - Start, 0, carets.Length - 1)];

    /// <summary>The caret index nearest to <paramref name="x"/>, measured from the line's start.</summary>
    public int IndexAt(float x)
    {
        var last = carets.Length - 1;
        for (var i = 0; i < last; i++)
            if (x < (carets[i] + carets[i + 1]) / 2)
                return Start + i;
        return Start + last;
    }
}
