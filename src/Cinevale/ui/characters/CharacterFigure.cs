using Cinevale.Engine;

namespace Cinevale.Ui.Characters;

/// <summary>A figure built by <see cref="CharacterFactory"/>: its look, its rig and its two moves.</summary>
public sealed class CharacterFigure(CharacterLook look, Rig rig) : Component
{
    public CharacterLook Look { get; } = look;

    public Rig Rig { get; } = rig;

    public bool IsActing => Rig.CurrentAnimation(0) == CharacterMotion.Action;

    /// <summary>Breathes, looping.</summary>
    public RigTrackEntry Breathe() => Rig.SetAnimation(0, CharacterMotion.Idle, loop: true);

    /// <summary>Plays the gesture with the prop once, then breathes again.</summary>
    public RigTrackEntry Act()
    {
        var action = Rig.SetAnimation(0, CharacterMotion.Action, loop: false);
        Rig.AddAnimation(0, CharacterMotion.Idle, loop: true);
        return action;
    }

    /// <summary>Stops the figure at one moment of a move, for a still picture.</summary>
    public void Hold(string animation, float seconds)
    {
        Rig.SetAnimation(0, animation, loop: false).TrackTime = seconds;
        Rig.TimeScale = 0;
    }
}
