using Cinevale.Engine;

namespace Cinevale;

/// <summary>Flaps a bird's wings by showing its frames up, level, down, level in turn.</summary>
public sealed class BirdFlap : Component
{
    /// <summary>Seconds each frame of the flap is shown.</summary>
    public const float FrameSeconds = 0.09f;

    private static readonly int[] Cycle = [0, 1, 2, 1];

    private Image? image;
    private float elapsed;
    private int step;

    private Sprite?[] frames = [];

    /// <summary>Wings up, level and down.</summary>
    public string[] framePictures { get; set; } = [];

    protected override void Awake()
    {
        image = GetComponent<Image>();
        var pictures = Pictures.Of(Runtime);
        frames = [.. framePictures.Select(pictures.Get)];
    }

    protected override void Update()
    {
        if (image is null || frames.Length < 3)
            return;
        elapsed += Runtime.Time.DeltaTime;
        if (elapsed < FrameSeconds)
            return;
        elapsed -= FrameSeconds;
        step = (step + 1) % Cycle.Length;
        image.Sprite = frames[Cycle[step]];
    }
}
