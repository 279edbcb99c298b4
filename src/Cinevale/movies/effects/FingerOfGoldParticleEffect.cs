using System.Collections;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The golden burst of a lucky tap; its size grows with the special taps the player owns.</summary>
public sealed class FingerOfGoldParticleEffect : Component
{
    public const float DelaySeconds = 0.13f;
    public const float MenuScale = 0.25f;
    public const float PlainScale = 0.5f;
    public const float ScaleSeconds = 0.4f;

    /// <summary>The special-tap level with none bought; each one bought adds one.</summary>
    public const int NoSpecialTap = 4;

    private readonly CompositeDisposable disposables = new();

    /// <summary>Bursts for special-tap levels 5, 6 and 7.</summary>
    public ParticleEmitter[] bursts { get; init; } = [];

    /// <summary>The special-tap level: 4 with none, up to 7.</summary>
    public int specialTap { get; set; } = NoSpecialTap;

    protected override void Start()
    {
        FSM.Instance?.isMenuSection.Subscribe(
                this,
                static (open, self) =>
                {
                    foreach (var burst in self.bursts)
                        burst.Node.TweenScale(open ? MenuScale : PlainScale, ScaleSeconds);
                }
            )
            .AddTo(disposables);
    }

    protected override void OnDestroy() => disposables.Dispose();

    public void Play() => this.StartRoutine(Burst());

    private IEnumerator Burst()
    {
        yield return Wait.Seconds(DelaySeconds);
        var index = BurstFor(specialTap);
        if (index < 0 || index >= bursts.Length)
            yield break;
        bursts[index].Play();
        Runtime.Log.Info($"<color=orange>Play Finger of Gold {new string('I', index + 1)}</color>");
    }

    /// <summary>Which burst a special-tap level plays: none at 4, the first at 5, the second at 6, the third above.</summary>
    public static int BurstFor(int level) =>
        level > 6 ? 2
        : level > 5 ? 1
        : level > 4 ? 0
        : -1;
}
