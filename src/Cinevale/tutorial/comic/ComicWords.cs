using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>The words of a panel: the narrator's boxes, the speech balloons with their tails, and the sound words.</summary>
public static class ComicWords
{
    /// <summary>How far the frame reaches past the picture's edge, so its ink covers the picture's rim.</summary>
    public const float FrameOverhang = 4;

    public const float CaptionTextSize = 30;
    public const float SpeechTextSize = 32;
    public const float SoundTextSize = 84;

    /// <summary>The size of a balloon's tail picture, in design units.</summary>
    public const float TailWidth = 60;
    public const float TailHeight = 54;

    /// <summary>The tail reaches up into the balloon by this much, hiding the outline where they meet.</summary>
    private const float TailTuck = 12;

    private const float TextInset = 18;

    public static Node Build(ComicLine line)
    {
        var node = new Node(line.Term)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0, 1),
            SizeDelta = new(line.Width, line.Height),
            AnchoredPosition = new(line.X, -line.Y),
        };
        switch (line.Kind)
        {
            case ComicLineKind.Caption:
                node.AddComponent(
                    new RoundedBox(Palette.Gold)
                    {
                        CornerRadius = 10,
                        OutlineWidth = 5,
                        RaycastTarget = false,
                    }
                );
                node.Add(Words(line.Term, CaptionTextSize, outlined: false));
                break;
            case ComicLineKind.Speech:
                node.AddComponent(
                    new RoundedBox(Palette.White)
                    {
                        // Rounder than a box, squarer than a pill: the words keep the width of their lines.
                        CornerRadius = line.Height / 3,
                        OutlineWidth = 5,
                        RaycastTarget = false,
                    }
                );
                node.Add(Tail(line.TailX));
                node.Add(Words(line.Term, SpeechTextSize, outlined: false));
                break;
            default:
                var sound = Words(line.Term, SoundTextSize, outlined: true);
                var text = sound.RequireComponent<Text>();
                text.Color = Palette.Gold;
                text.OutlineWidth = 10;
                sound.Stretch();
                sound.Rotation = -6;
                node.Add(sound);
                break;
        }
        return node;
    }

    private static Node Tail(float along)
    {
        var tail = new Node("Tail")
        {
            AnchorMin = new(along, 0),
            AnchorMax = new(along, 0),
            Pivot = new(0.5f, 1),
            SizeDelta = new(TailWidth, TailHeight),
            AnchoredPosition = new(0, TailTuck),
        };
        tail.AddComponent(new Image("comic/balloon_tail") { RaycastTarget = false });
        return tail;
    }

    private static Node Words(string term, float size, bool outlined)
    {
        var words = Theme.Label(term, size, outlined ? Palette.White : Palette.Ink, outlined);
        var text = words.RequireComponent<Text>();
        text.Wrap = true;
        text.Weight = FontWeight.Bold;
        words.Stretch(TextInset);
        words.SizeDelta = new(-2 * TextInset, -TextInset);
        return words;
    }
}
