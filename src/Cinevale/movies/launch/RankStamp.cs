using Cinevale.Engine;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale;

/// <summary>The rank stamped across the result: its word on a tilted seal, coloured by how good the match is.</summary>
public sealed class RankStamp : Node
{
    public const float Width = 560;
    public const float Height = 150;

    /// <summary>The stamp's tilt, in degrees.</summary>
    public const float Tilt = -7;

    /// <summary>How large the stamp starts before it lands, as a factor of its size.</summary>
    public const float DropScale = 2.4f;

    public const float LandSeconds = 0.22f;

    private static readonly Dictionary<string, SKColor> Colors = new()
    {
        ["fine"] = Palette.Muted,
        ["great"] = Palette.Blue,
        ["superb"] = Palette.Green,
        ["spectacular"] = Palette.Orange,
        ["phenomenal"] = Palette.Pink,
        ["masterpiece"] = Palette.Gold,
    };

    private readonly RoundedBox seal;
    private readonly Text word;

    public RankStamp()
        : base("RankStamp")
    {
        SizeDelta = new(Width, Height);
        Rotation = Tilt;
        seal = AddComponent(
            new RoundedBox(Palette.Muted)
            {
                CornerRadius = Height / 2,
                EdgeDepth = 10,
                Highlight = 0.35f,
            }
        );
        var label = Theme.Words(72, Palette.White, outlined: true);
        label.Name = "Word";
        label.Stretch();
        label.SizeDelta = new(-60, -20);
        word = label.RequireComponent<Text>();
        word.Weight = FontWeight.Bold;
        Add(label);
    }

    /// <summary>The rank's key (its word in lower case), which is also the name of its look.</summary>
    public string Skin { get; private set; } = "";

    public void Show(LaunchRank rank)
    {
        Skin = rank.Key;
        word.Content = rank.Word.ToUpperInvariant();
        seal.Color = Colors.TryGetValue(rank.Key, out var color) ? color : Palette.Violet;
    }

    /// <summary>
    /// Chooses where the stamp lands: under the meter, unless one of the given faces (those riding below the bar)
    /// would lie under it or nearer than the house gap; then across the poster's foot, and the answer is true.
    /// </summary>
    public bool Place(IEnumerable<Node> faces)
    {
        this.KillTweens();
        LocalScale = System.Numerics.Vector2.One;
        AnchoredPosition = new(AnchoredPosition.X, LaunchingLayout.StampY);
        var band = CanvasBounds.Inset(-Theme.Gap);
        if (!faces.Any(face => face.ActiveInHierarchy && band.Overlaps(face.CanvasBounds)))
            return false;
        AnchoredPosition = new(AnchoredPosition.X, LaunchingLayout.StampOverPosterY);
        return true;
    }

    /// <summary>Drops the stamp into its place; at once when skipped.</summary>
    public void Land(bool instantly)
    {
        this.KillTweens();
        SetActive(true);
        if (instantly)
        {
            LocalScale = System.Numerics.Vector2.One;
            return;
        }
        LocalScale = new(DropScale, DropScale);
        this.TweenScale(1, LandSeconds).SetEase(Ease.OutBack);
    }
}
