/*
 * Builds the hidden node tree of the level-up burst and the two clips that drive it.
 * LevelUpEffectView.Play writes the level on the star, shows the root and then starts the burst
 * clip on the root's animator and the spark clip on the sparks' own. Clip tracks find their nodes
 * by name, with an empty name for the root itself, so the node names in Build and the track names
 * in BurstAnimation must change together. The burst clip's closing event hides the root again.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The burst over the city when the director gains a level: gold rays turn behind a star that pops in with the new
/// level on it, the words rise under it, sparks fly out, then everything fades. It never takes a tap.
/// </summary>
public static class LevelUpEffect
{
    /// <summary>The burst's clip, played once per level-up.</summary>
    public const string BurstClip = "animation";

    /// <summary>The sparks' clip, played with the burst.</summary>
    public const string SparkClip = "talent_level_up";

    /// <summary>
    /// Seconds from the start to the "Done" event. The last scale, turn and fade keys sit here too,
    /// so changing it stretches the ending with them.
    /// </summary>
    public const float Length = 1.8f;

    private const string IdleClip = "Idle";

    /// <summary>
    /// The fade lasts from here to Length, 1.8 - 1.35 = 0.45 seconds. The second lot of sparks
    /// leaves at 0.25 and lives at most 1.1 seconds, so it is gone by 1.35, just as the fade
    /// begins.
    /// </summary>
    private const float FadeFrom = 1.35f;
    private static readonly Vector2 Centre = new(0, 260);

    public static LevelUpEffectView Build()
    {
        var root = new Node("LevelUpEffect").Stretch();
        // The clip's root alpha tracks fade the whole tree through this group, which also lets
        // taps pass.
        root.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        var burst = Picture("Burst", "effects/levelup_burst", new(900, 900));
        var star = Picture("Star", "effects/levelup_star", new(300, 300));
        var number = new Node("Level") { SizeDelta = new(200, 110), AnchoredPosition = new(0, -6) };
        var level = number.AddComponent(
            new Text("1")
            {
                FontSize = 84,
                Bold = true,
                Color = Palette.Ink,
                RaycastTarget = false,
            }
        );
        // As a child of the star, the number pops and turns with it and needs no tracks of its
        // own.
        star.Add(number);
        // Rests at (0, 260 - 250) = (0, 10), the same place the clip's last position key brings it
        // to.
        var words = new Node("Words")
        {
            SizeDelta = new(900, 140),
            AnchoredPosition = Centre + new Vector2(0, -250),
        };
        words.AddComponent(
            new Text
            {
                FontSize = 104,
                Bold = true,
                Color = Palette.Gold,
                OutlineColor = Palette.Ink,
                OutlineWidth = 10,
                ShrinkToFit = true,
                RaycastTarget = false,
            }
        );
        words.AddComponent(new LocalisedText("Extra/LEVELUP"));
        root.Add(burst);
        root.Add(star);
        root.Add(words);

        var sparks = new Node("Sparks") { SizeDelta = new(10, 10), AnchoredPosition = Centre };
        // With no steady rate, one play gives only the two bursts, 26 + 14 = 40 sparks.
        // PlayOnEnable is off so that showing the root does not set them off; the clip's event
        // does.
        sparks.AddComponent(
            new ParticleEmitter
            {
                PlayOnEnable = false,
                Duration = 0.8f,
                RatePerSecond = 0,
                Bursts = { new ParticleBurst(0, 26), new ParticleBurst(0.25f, 14) },
                MinLifetime = 0.7f,
                MaxLifetime = 1.1f,
                MinSpeed = 380,
                MaxSpeed = 760,
                Direction = 90,
                Spread = 360,
                Gravity = new(0, -900),
                StartSize = 34,
                EndSize = 10,
                StartColor = Palette.Gold,
                EndColor = Palette.Orange,
                MaxSpin = 360,
                Shape = ParticleShape.Star,
            }
        );
        root.Add(sparks);
        var sparkAnimator = sparks.AddComponent(new Animator());
        sparkAnimator.AddState(new ClipBuilder(IdleClip, 0).Build());
        // The clip exists only to raise its event at time 0; its length of 0.01 has no visible
        // part.
        sparkAnimator.AddState(new ClipBuilder(SparkClip, 0.01f).Event(0, "Sparks").Build());
        sparkAnimator.On("Sparks", () => sparks.GetComponent<ParticleEmitter>()!.Play());

        var animator = root.AddComponent(new Animator());
        animator.AddState(new ClipBuilder(IdleClip, 0).Alpha("", 0, 0).Build());
        animator.AddState(BurstAnimation());
        var view = root.AddComponent(new LevelUpEffectView(animator, sparkAnimator, level));
        animator.On("Done", view.Finish);
        // Hidden last, once both animators and the view are wired; Play shows it.
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// The star stays at scale 0 until 0.12, overshoots to 1.25 at 0.42 and settles at 1 by 0.6.
    /// The words stay clear until 0.3, then rise 70 units, from 320 to 250 below the centre. The
    /// root's alpha has keys of 1 at both 0 and FadeFrom, so it holds steady until the fade.
    /// </summary>
    private static AnimationClip BurstAnimation() =>
        new ClipBuilder(BurstClip, Length)
            .Alpha("", 0, 1)
            .Scale("Burst", 0, 0.2f)
            .Scale("Burst", 0.35f, 1.15f, Ease.OutBack)
            .Scale("Burst", Length, 1.3f)
            .Rotation("Burst", 0, 0)
            .Rotation("Burst", Length, 40)
            .Scale("Star", 0, 0)
            .Scale("Star", 0.12f, 0)
            .Scale("Star", 0.42f, 1.25f, Ease.OutBack)
            .Scale("Star", 0.6f, 1f, Ease.InOutQuad)
            .Rotation("Star", 0.12f, -25)
            .Rotation("Star", 0.45f, 0, Ease.OutQuad)
            .Alpha("Words", 0, 0)
            .Alpha("Words", 0.3f, 0)
            .Alpha("Words", 0.55f, 1, Ease.OutQuad)
            .Position("Words", 0.3f, Centre + new Vector2(0, -320))
            .Position("Words", 0.6f, Centre + new Vector2(0, -250), Ease.OutBack)
            .Alpha("", FadeFrom, 1)
            .Alpha("", Length, 0, Ease.InQuad)
            .Event(Length, "Done")
            .Build();

    private static Node Picture(string name, string picture, Vector2 size)
    {
        var node = new Node(name) { SizeDelta = size, AnchoredPosition = Centre };
        node.AddComponent(
            new Engine.Image(picture) { PreserveAspect = true, RaycastTarget = false }
        );
        return node;
    }
}
