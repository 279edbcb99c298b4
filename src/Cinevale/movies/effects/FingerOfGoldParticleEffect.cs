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

    /// <summary>The special-tap level: 4 with none, up to 7; the store's own count, shared with it.</summary>
    public int specialTap => StoreTablePresenter.Instance?.specialTap.Value ?? NoSpecialTap;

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

    /// <summary>Sparks of each burst, and how fast and far they fly, growing with each special tap.</summary>
    private static readonly (int Sparks, float Speed, float Size)[] Grades =
    [
        (14, 260, 22),
        (24, 360, 28),
        (40, 480, 34),
    ];

    /// <summary>The three bursts, stars of gold and cream flung out from one point.</summary>
    public static FingerOfGoldParticleEffect Build()
    {
        var node = new Node("FingerOfGold") { SizeDelta = new(10, 10) };
        var bursts = new ParticleEmitter[Grades.Length];
        for (var i = 0; i < Grades.Length; i++)
        {
            var (sparks, speed, size) = Grades[i];
            var burstNode = new Node("FingerOfGold_" + new string('I', i + 1))
            {
                SizeDelta = new(10, 10),
            };
            var emitter = burstNode.AddComponent(
                new ParticleEmitter
                {
                    PlayOnEnable = false,
                    Duration = 0.5f,
                    RatePerSecond = 0,
                    MinLifetime = 0.5f,
                    MaxLifetime = 0.9f,
                    MinSpeed = speed * 0.5f,
                    MaxSpeed = speed,
                    Direction = 90,
                    Spread = 360,
                    Gravity = new(0, -500),
                    StartSize = size,
                    EndSize = 4,
                    StartColor = Ui.Palette.Gold,
                    EndColor = Ui.Palette.Cream,
                    MinSpin = -360,
                    MaxSpin = 360,
                    Shape = ParticleShape.Star,
                    Capacity = sparks + 8,
                    RaycastTarget = false,
                }
            );
            emitter.Bursts.Add(new ParticleBurst(0, sparks));
            bursts[i] = emitter;
            node.Add(burstNode);
        }
        return node.AddComponent(new FingerOfGoldParticleEffect { bursts = bursts });
    }
}
