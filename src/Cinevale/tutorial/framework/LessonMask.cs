using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// Lifts a real node above the lessons' dims, so that it shows lit and can be used while the rest of the game is
/// dimmed; or makes a lesson's copy of a node display-only, so the copy never takes a tap meant for the real one.
/// </summary>
public static class LessonMask
{
    /// <summary>Lifts <paramref name="target"/>; <see cref="Lower"/> puts it back as it was.</summary>
    public static void Raise(Node target)
    {
        if (target.GetComponent<LessonRaise>() is { } raised)
        {
            raised.Enabled = true;
            return;
        }
        target.AddComponent(new LessonRaise());
    }

    public static void Lower(Node target)
    {
        if (target.GetComponent<LessonRaise>() is { } raised)
            raised.Enabled = false;
    }

    public static bool IsRaised(Node target) =>
        target.GetComponent<LessonRaise>() is { Enabled: true };

    /// <summary>Stops every graphic of a copy from catching the pointer.</summary>
    public static void DisplayOnly(Node copy)
    {
        foreach (var graphic in copy.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
    }
}
