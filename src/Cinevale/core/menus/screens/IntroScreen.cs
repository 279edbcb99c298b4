using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale.Menu;

/// <summary>
/// The tree of the logo intro: the maker's emblem pops onto a cream ground with a twinkle, the name rises in under
/// it, then the whole card fades out. The fanfare is cued just as the emblem lands.
/// </summary>
public static class IntroScreen
{
    /// <summary>
    /// The whole card, in seconds: short, since the player came to play and sees it at every launch. The fanfare
    /// rings on into the loading screen.
    /// </summary>
    public const float Length = 1.4f;

    /// <summary>When the fanfare starts: the emblem is about to settle.</summary>
    public const float FanfareAt = 0.2f;

    private const float FadeOutFrom = 1.1f;

    public static Node Build()
    {
        var root = new Node(nameof(SplashMenu)).Stretch();
        root.AddComponent(new Engine.Image { Color = Palette.Cream });
        root.AddComponent(new CanvasGroup());
        root.Add(Picture("Emblem", "startup/tamberlo_emblem", new(560, 560), new(0, 170)));
        root.Add(Picture("Sparkle", "startup/tamberlo_sparkle", new(140, 140), new(200, 390)));
        root.Add(Picture("Wordmark", "startup/tamberlo_wordmark", new(860, 170), new(0, -250)));

        var listener = root.AddComponent(new TamberloIntroViewListener());
        var animator = root.AddComponent(new Animator { UnscaledTime = true });
        animator.AddState(
            new ClipBuilder("Idle", 0)
                .Scale("Emblem", 0, 0)
                .Scale("Sparkle", 0, 0)
                .Alpha("Wordmark", 0, 0)
                .Build()
        );
        animator.AddState(Clip());
        animator.On("TMBIntroPlayAudio", listener.TMBIntroPlayAudio);
        animator.On("TMBIntroFinishAnimation", listener.TMBIntroFinishAnimation);

        var view = root.AddComponent(
            new TamberloIntroView { animator = animator, listener = listener }
        );
        root.AddComponent(new SplashMenu { view = view });
        return root;
    }

    /// <summary>The intro's one clip, with the two timed events the start-up waits for.</summary>
    public static AnimationClip Clip() =>
        new ClipBuilder(TamberloIntroView.IntroState, Length)
            .Alpha("", 0, 1)
            .Scale("Emblem", 0, 0)
            .Scale("Emblem", 0.3f, 1.08f, Ease.OutBack)
            .Scale("Emblem", 0.42f, 1f, Ease.InOutQuad)
            .Rotation("Emblem", 0, -14)
            .Rotation("Emblem", 0.3f, 0, Ease.OutQuad)
            .Scale("Sparkle", 0, 0)
            .Scale("Sparkle", 0.35f, 0)
            .Scale("Sparkle", 0.5f, 1.25f, Ease.OutQuad)
            .Scale("Sparkle", 0.62f, 1f, Ease.InOutQuad)
            .Rotation("Sparkle", 0.35f, 0)
            .Rotation("Sparkle", 1.1f, 90, Ease.InOutQuad)
            .Alpha("Wordmark", 0, 0)
            .Alpha("Wordmark", 0.3f, 0)
            .Alpha("Wordmark", 0.6f, 1, Ease.OutQuad)
            .Position("Wordmark", 0.3f, new Vector2(0, -300))
            .Position("Wordmark", 0.6f, new Vector2(0, -250), Ease.OutQuad)
            .Alpha("", FadeOutFrom, 1)
            .Alpha("", Length, 0, Ease.InQuad)
            .Event(FanfareAt, "TMBIntroPlayAudio")
            .Event(Length, "TMBIntroFinishAnimation")
            .Build();

    internal static Node Picture(string name, string picture, Vector2 size, Vector2 at)
    {
        var node = new Node(name) { SizeDelta = size, AnchoredPosition = at };
        node.AddComponent(
            new Engine.Image(picture) { PreserveAspect = true, RaycastTarget = false }
        );
        return node;
    }
}
