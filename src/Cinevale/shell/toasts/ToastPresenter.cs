using Cinevale.Engine;

namespace Cinevale;

/// <summary>Announces bonuses with the scene's toast, with a sound; the toast starts hidden.</summary>
public sealed class ToastPresenter : Component
{
    public const string DefaultShowSound = "toast";

    public required Toast toasts { get; init; }

    public string ToastShowSound { get; set; } = DefaultShowSound;

    public static ToastPresenter? Instance => SceneSingleton<ToastPresenter>.Instance;

    /// <summary>A plain toast on the scene's presenter, if the scene has one.</summary>
    public static void ShowToast(string title, string info, string iconPath) =>
        Instance?.Show(title, info, iconPath);

    public void Show(string title, string info, string iconPath)
    {
        SoundEffect.Instance?.PlaySound(ToastShowSound);
        toasts.Show(title, info, iconPath);
    }

    /// <summary>
    /// A toast that stays while a timed boost runs: <paramref name="type"/> is the icon, <paramref name="bonus"/> the
    /// boost's kind and <paramref name="durationTime"/> its length in seconds. The toast reads the boost's progress
    /// itself, so <paramref name="progress"/> is not used.
    /// </summary>
    public void ShowSkill(
        string title,
        string info,
        float progress,
        float durationTime,
        string type,
        string bonus
    )
    {
        SoundEffect.Instance?.PlaySound(ToastShowSound);
        toasts.ShowSkill(title, info, durationTime, type, bonus);
    }

    protected override void Start() => toasts.view.Node.SetActive(false);
}
