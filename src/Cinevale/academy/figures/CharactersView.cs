using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The holder of the walking figures: while a building's menu is open it lifts them above the strip and shrinks
/// them, and puts them back when the menu closes.
/// </summary>
public sealed class CharactersView : Component
{
    /// <summary>The holder's height while the menu is open, in world units.</summary>
    public const float OpenHeight = 2.7f;

    public const float OpenScale = 0.48f;

    private const float OpenMoveSeconds = 0.3f;
    private const float CloseMoveSeconds = 0.2f;
    private const float ScaleSeconds = 0.5f;

    private IDisposable? disposables;
    private Tween tweenMove;
    private Tween tweenScaleX;
    private Tween tweenScaleY;

    protected override void Start()
    {
        disposables?.Dispose();
        if (FSM.Instance is { } fsm)
            disposables = fsm.isMenuSection.Subscribe(
                this,
                static (open, self) => self.Follow(open)
            );
    }

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }

    public void OpenMenu() => Move(OpenHeight, OpenMoveSeconds, OpenScale);

    public void CloseMenu() => Move(0, CloseMoveSeconds, 1);

    private void Follow(bool open)
    {
        if (open)
            OpenMenu();
        else
            CloseMenu();
    }

    private void Move(float height, float moveSeconds, float scale)
    {
        tweenMove.Kill();
        tweenScaleX.Kill();
        tweenScaleY.Kill();
        tweenMove = Node.TweenWorldY(height * Canvas.UnitsPerWorldUnit, moveSeconds);
        tweenScaleX = Node.TweenScaleX(scale, ScaleSeconds);
        tweenScaleY = Node.TweenScaleY(scale, ScaleSeconds);
    }
}
