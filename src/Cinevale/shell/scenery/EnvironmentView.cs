using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The scenery behind the pages: it shrinks and rises while a building's menu strip is open.</summary>
public sealed class EnvironmentView : Component
{
    /// <summary>World units of height the scenery rises to while the strip is open.</summary>
    public const float OpenWorldY = 2.7f;

    /// <summary>The scenery's scale while the strip is open, as a share of its authored (closed) size.</summary>
    public const float OpenScale = 0.24f / 0.52f;

    public const float ClosedScale = 1;
    public const float OpenMoveSeconds = 0.3f;
    public const float CloseMoveSeconds = 0.2f;
    public const float ScaleSeconds = 0.5f;

    private CompositeDisposable? disposables;
    private Tween tweenMove;
    private Tween tweenScaleX;
    private Tween tweenScaleY;

    public Node? myTransform { get; private set; }

    public Node[] objectNeedsToBeActivated { get; set; } = [];

    protected override void OnEnable()
    {
        disposables = new CompositeDisposable();
        foreach (var node in objectNeedsToBeActivated)
            node.SetActive(true);
    }

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }

    protected override void Start()
    {
        myTransform = Node;
        if (FSM.Instance is { } fsm && disposables is { } group)
            fsm.isMenuSection.Subscribe(
                    this,
                    static (open, self) =>
                    {
                        if (open)
                            self.OpenMenu();
                        else
                            self.CloseMenu();
                    }
                )
                .AddTo(group);
    }

    public void OpenMenu() => MoveTo(OpenWorldY, OpenMoveSeconds, OpenScale);

    public void CloseMenu() => MoveTo(0, CloseMoveSeconds, ClosedScale);

    private void MoveTo(float worldY, float moveSeconds, float scale)
    {
        tweenMove.Kill();
        tweenScaleX.Kill();
        tweenScaleY.Kill();
        tweenMove = Node.TweenWorldY(worldY * Canvas.UnitsPerWorldUnit, moveSeconds);
        tweenScaleX = Node.TweenScaleX(scale, ScaleSeconds);
        tweenScaleY = Node.TweenScaleY(scale, ScaleSeconds);
    }
}
