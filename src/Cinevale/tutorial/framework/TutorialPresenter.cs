using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// What every lesson shares: the overlay roots, the pace of the bubbles, the pop sound, the speakers' faces and the
/// music that the first lessons start.
/// </summary>
public sealed class TutorialPresenter : Component
{
    /// <summary>The picture folder of the speakers' faces; a line's face is this and its table row's expression.</summary>
    public const string IconFolder = "Icon/Tutorial/";

    public static TutorialPresenter? Instance => SceneSingleton<TutorialPresenter>.Instance;

    public TutorialView view { get; set; } = null!;

    /// <summary>Seconds between a line shown in full and its "next" hand.</summary>
    public float delayHand { get; set; } = 0.3f;

    /// <summary>Seconds after the hand before a tap may move the dialogue on.</summary>
    public float delaySkip { get; set; } = 0.2f;

    /// <summary>Seconds in which any line is typed out, whatever its length.</summary>
    public float textSpeed { get; set; } = 1.0f;

    /// <summary>The sound of a bubble popping in.</summary>
    public string swipeClip { get; set; } = "bubble_show";

    /// <summary>The city's music, which the settings' switch governs.</summary>
    public LessonMusic bgm { get; } = new();

    /// <summary>The picture path of a line's speaker face.</summary>
    public static string? IconPath(string lineId) =>
        Database.Tutorial.FirstOrDefault(row => row.G2U_ID == lineId) is { } row
            ? IconFolder + row.Expression
            : null;

    /// <summary>The speaker face of a line; a line or expression without a picture falls back as every icon does.</summary>
    public Sprite? Icon(string lineId) => IconOf(lineId);

    public static Sprite? IconOf(string lineId) =>
        Utility.GetIcon(IconPath(lineId) ?? Utility.FallbackIcon);

    public void playTextSound() => SoundEffect.Instance?.PlaySound(swipeClip);
}
