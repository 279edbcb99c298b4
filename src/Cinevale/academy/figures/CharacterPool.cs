using Cinevale.Engine;
using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The running engine's figures that are not in the city: a returned figure waits here, detached, until a talent or
/// mentor of the same look needs one.
/// </summary>
public sealed class CharacterPool : IRuntimeService
{
    private readonly Dictionary<string, Stack<CharacterAnimation>> idle = new(
        StringComparer.Ordinal
    );
    private Runtime? runtime;

    public static CharacterPool Of(Runtime runtime) => runtime.Services.Get<CharacterPool>();

    public void Attach(Runtime owner) => runtime = owner;

    /// <summary>How many returned figures wait for reuse.</summary>
    public int IdleCount => idle.Values.Sum(s => s.Count);

    /// <summary>The figure of a talent class; a class without a look of its own gets the director's.</summary>
    public CharacterAnimation InstantiateCharacter(TalentsModel? row)
    {
        var id =
            row?.G2U_ID is { } classId && TalentLooks.Has(classId)
                ? classId
                : TalentLooks.FallbackId;
        return Take(id, TalentLooks.For(id));
    }

    /// <summary>A mentor's figure, or none for a mentor without a look.</summary>
    public CharacterAnimation? InstantiateMentor(string mentorId)
    {
        if (MentorLooks.For(mentorId) is not { } look)
        {
            Owner.Log.Warning($"The mentor '{mentorId}' has no figure.");
            return null;
        }
        return Take(mentorId, look);
    }

    /// <summary>Takes a figure out of the city and keeps it for the next one of its look.</summary>
    public void Return(CharacterAnimation? figure)
    {
        if (figure is null || figure.IsDestroyed || figure.Node.IsDestroyed)
            return;
        figure.ResetForPool();
        figure.Node.SetParent(null);
        if (!idle.TryGetValue(figure.TemplateId, out var stack))
            idle[figure.TemplateId] = stack = new Stack<CharacterAnimation>();
        if (!stack.Contains(figure))
            stack.Push(figure);
    }

    private CharacterAnimation Take(string id, CharacterLook look)
    {
        if (idle.TryGetValue(id, out var stack))
            while (stack.Count > 0)
                if (stack.Pop() is { IsDestroyed: false, Node.IsDestroyed: false } reused)
                    return reused;
        var node = CharacterFactory.Build(look, "Character/" + id);
        node.Add(HireEffect.Build());
        var figure = node.AddComponent(new CharacterAnimation());
        figure.TemplateId = id;
        Rehearse(figure.Figure);
        return figure;
    }

    /// <summary>
    /// Plays the gesture once before the figure is shown, so that its rig has the entries of both moves at hand and
    /// its first real gesture, like every later one, allocates nothing. The breath keeps its place.
    /// </summary>
    private static void Rehearse(CharacterFigure figure)
    {
        var breath = figure.Rig.Current(0)?.TrackTime ?? 0;
        figure.Act();
        figure.Breathe().TrackTime = breath;
    }

    private Runtime Owner =>
        runtime
        ?? throw new InvalidOperationException("The figure pool belongs to a running engine.");
}
