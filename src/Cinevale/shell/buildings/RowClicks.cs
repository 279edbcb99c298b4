using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The buttons of a list's rows: the row's click sound first, unless the action plays one of its own.</summary>
public static class RowClicks
{
    public const string Sound = "click";

    /// <summary>Runs <paramref name="action"/> on each click until the binding is disposed.</summary>
    public static IDisposable Bind(Button button, Action action, bool sound = true) =>
        button.OnClick.Subscribe(
            (action, sound),
            static (_, s) =>
            {
                if (s.sound)
                    SoundEffect.Instance?.PlaySound(Sound);
                s.action();
            }
        );
}
