using System.Numerics;
using Cinevale.Engine;

namespace Cinevale.Ui.Characters;

/// <summary>
/// Makes figures and portraits from looks. Figures stand on their node's pivot (the middle of the bottom edge) and
/// are about <see cref="FigureHeight"/> units tall at scale 1; they start breathing, each out of step with the next.
/// Build them while an engine runs: the parts are that engine's.
/// </summary>
public static class CharacterFactory
{
    public const float FigureWidth = 180;
    public const float FigureHeight = 260;

    /// <summary>How much of the figure a portrait shows, from mid-chest to above the hair, in rig units.</summary>
    public const float PortraitSpan = 210;

    /// <summary>
    /// The rig point shown at the middle of a portrait: a little above the centre of the face and towards the
    /// raised prop.
    /// </summary>
    public static readonly Vector2 PortraitCentre = new(26, 200);

    public static Node Build(CharacterLook look, string name = "Character")
    {
        var runtime = Runtime.Current;
        var figure = Figure(look, name, runtime);
        var idle = figure.Breathe();
        idle.TrackTime = runtime.Random.Range(0f, CharacterMotion.IdleSeconds);
        return figure.Node;
    }

    /// <summary>
    /// A still head-and-shoulders portrait in a square of <paramref name="size"/> units, as a talent's icon. The
    /// figure shows its prop raised beside its face, so that hair, costume and prop all tell it apart.
    /// </summary>
    public static Node Icon(CharacterLook look, float size, string name = "Portrait")
    {
        var frame = new Node(name) { SizeDelta = new(size, size) };
        frame.AddComponent(new RectMask());
        var pose = Figure(look, "Figure", Runtime.Current);
        pose.Hold(CharacterMotion.Action, CharacterMotion.ActionPeakSeconds);
        var figure = pose.Node;
        var scale = size / PortraitSpan;
        figure.LocalScale = new(scale, scale);
        figure.AnchoredPosition = -PortraitCentre * scale;
        frame.Add(figure);
        return frame;
    }

    private static CharacterFigure Figure(CharacterLook look, string name, Runtime runtime)
    {
        var art = CharacterArt.Of(runtime);
        var node = new Node(name)
        {
            SizeDelta = new(FigureWidth, FigureHeight),
            Pivot = new(0.5f, 0),
        };
        var rig = new Rig(art.Rig)
        {
            Pictures = path => art.Picture(path, look),
            RaycastTarget = false,
        };
        rig.SetSkin(CharacterRig.SkinsOf(look));
        node.AddComponent(rig);
        return node.AddComponent(new CharacterFigure(look, rig));
    }
}
