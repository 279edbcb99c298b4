namespace Cinevale.Engine;

/// <summary>Finds labels that break the house rules on screen, for galleries and tests.</summary>
public static class TextAudit
{
    /// <summary>Every shown label whose text does not fit its rectangle even at its smallest size.</summary>
    public static IReadOnlyList<Text> Overflowing(Runtime runtime)
    {
        LayoutPass.RunIfDirty(runtime);
        var found = new List<Text>();
        foreach (var text in runtime.FindAll<Text>())
            if (text.IsActiveAndEnabled && text.Marked.Plain.Length > 0 && text.IsOverflowing)
                found.Add(text);
        return found;
    }

    /// <summary>Every shown label drawn smaller than <paramref name="minimumUnits"/> on the canvas.</summary>
    public static IReadOnlyList<Text> SmallerThan(Runtime runtime, float minimumUnits)
    {
        LayoutPass.RunIfDirty(runtime);
        var found = new List<Text>();
        foreach (var text in runtime.FindAll<Text>())
        {
            if (!text.IsActiveAndEnabled || text.Marked.Plain.Length == 0)
                continue;
            var scale = text.Node.WorldScale;
            if (
                text.ShownFontSize * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y))
                < minimumUnits
            )
                found.Add(text);
        }
        return found;
    }
}
