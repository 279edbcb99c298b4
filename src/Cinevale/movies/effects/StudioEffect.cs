/*
 * Sprays one batch of a genre's motifs from a random point, then hides itself. Build makes the
 * node with its emitter and leaves it hidden; Play sets the genre's look, shows and moves the
 * node, emits the sparks and starts the routine that hides it again. With a zero rate and no play
 * on enable, showing the node emits nothing by itself.
 */
using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>One genre burst over a studio: the genre's motifs spray out from a random point and fade.</summary>
public sealed class StudioEffect : Component
{
    /// <summary>
    /// Keep this above the emitter's MaxLifetime, now 0.9 seconds, or the node hides while sparks
    /// are still fading.
    /// </summary>
    public const float ShowSeconds = 1f;

    /// <summary>Half the width and height of the area a burst lands in, in world units.</summary>
    public const float SpreadX = 2.5f;

    public const float SpreadY = 1.4f;

    public const int Sparks = 7;

    private string skin = "";

    public ParticleEmitter? anim { get; init; }

    public void Play(string genre)
    {
        if (anim is null)
            return;
        // A repeat of the last genre keeps the picture and colours already set.
        if (skin != genre)
        {
            skin = genre;
            anim.Sprite = Pictures.Of(Runtime).Get(GenreBurstLook.Motif(genre));
            anim.StartColor = GenreBurstLook.Color(genre);
            // The same colour at zero alpha, so sparks fade without changing hue.
            anim.EndColor = GenreBurstLook.Color(genre).WithAlpha(0);
        }
        Node.SetActive(true);
        var random = Runtime.Random;
        Node.LocalPosition = new Vector2(
            random.Range(-SpreadX, SpreadX)
                * Canvas.UnitsPerWorldUnit
                / StudioEffectView.BurstScale,
            random.Range(-SpreadY, SpreadY) * Canvas.UnitsPerWorldUnit / StudioEffectView.BurstScale
        );
        // Capacity equals Sparks, so old sparks are cleared to leave room for all seven new ones.
        anim.Clear();
        anim.Emit(Sparks);
        this.StartRoutine(Stop());
    }

    private IEnumerator Stop()
    {
        yield return Wait.Seconds(ShowSeconds);
        Node.SetActive(false);
    }

    public static StudioEffect Build()
    {
        var node = new Node("StudioEffect") { SizeDelta = new(40, 40) };
        var emitter = node.AddComponent(
            new ParticleEmitter
            {
                Shape = ParticleShape.Sprite,
                PlayOnEnable = false,
                Capacity = Sparks,
                RatePerSecond = 0,
                MinLifetime = 0.6f,
                MaxLifetime = 0.9f,
                MinSpeed = 60,
                MaxSpeed = 140,
                Direction = 90,
                Spread = 180,
                Gravity = new Vector2(0, -120),
                StartSize = 26,
                EndSize = 10,
                MinSpin = -180,
                MaxSpin = 180,
            }
        );
        var effect = node.AddComponent(new StudioEffect { anim = emitter });
        node.SetActive(false);
        return effect;
    }
}
