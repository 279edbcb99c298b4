using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>Shrinks the whole city and lifts it while a building's menu strip is open.</summary>
public sealed class BuildingScrollSnapView : Component, InitializerStart
{
    /// <summary>Local height, in canvas units, of the city while the strip is open.</summary>
    public const float OpenY = 480;

    public const float OpenScale = 0.5f;
    public const float OpenMoveSeconds = 0.3f;
    public const float CloseMoveSeconds = 0.2f;
    public const float ScaleSeconds = 0.5f;

    private Tween tweenMove;
    private Tween tweenScale;

    public Node? myTransform { get; private set; }

    public void InitStart(Action callback)
    {
        // A reactive value reports at once, so the city settles closed as soon as it starts.
        FSM.Instance?.isMenuSection.Subscribe(
                this,
                static (open, self) =>
                {
                    if (open)
                        self.OpenMenu();
                    else
                        self.CloseMenu();
                }
            )
            .AddTo(this);
        myTransform = Node;
        callback?.Invoke();
    }

    public void OpenMenu() => MoveTo(OpenY, OpenMoveSeconds, OpenScale);

    public void CloseMenu() => MoveTo(0, CloseMoveSeconds, 1);

    private void MoveTo(float y, float moveSeconds, float scale)
    {
        tweenMove.Kill();
        tweenScale.Kill();
        tweenMove = Node.TweenAnchoredY(y, moveSeconds);
        tweenScale = Node.TweenScale(new Vector2(scale, scale), ScaleSeconds);
    }
}
