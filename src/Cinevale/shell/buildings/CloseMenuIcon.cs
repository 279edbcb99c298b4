using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The close button that rises above the strip while it is open; while a lesson holds the city it leaves the strip
/// open.
/// </summary>
public sealed class CloseMenuIcon : Component, InitializerStart
{
    /// <summary>Height the icon rises to while the strip is open, in canvas units.</summary>
    public const float OpenY = 105;

    public const float ClosedY = 0;
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 0.3f;

    private Tween tween;

    public required Button button { get; init; }

    public Node? myTransform { get; private set; }

    // They live as long as the object: the strip leaves the tree each time it closes, and must answer when it opens.
    private readonly CompositeDisposable bindings = new();

    protected override void OnDestroy() => bindings.Dispose();

    public void InitStart(Action callback)
    {
        myTransform = Node;
        if (FSM.Instance is { } fsm)
        {
            fsm.isMenuSection.Subscribe(
                    this,
                    static (open, self) =>
                    {
                        if (open)
                            self.Open();
                        else
                            self.Close();
                    }
                )
                .AddTo(bindings);
            button
                .OnClick.Subscribe(
                    fsm,
                    static (_, f) =>
                    {
                        if (!BuildingScrollSnapRect.LessonHoldsCity)
                            f.isMenuSection.Value = false;
                    }
                )
                .AddTo(bindings);
        }
        callback?.Invoke();
    }

    public void Open()
    {
        tween.Kill();
        tween = Node.TweenAnchoredY(OpenY, OpenSeconds).SetEase(Ease.OutBack);
    }

    public void Close()
    {
        tween.Kill();
        tween = Node.TweenAnchoredY(ClosedY, CloseSeconds);
    }
}
