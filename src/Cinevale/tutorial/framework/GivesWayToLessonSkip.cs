using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// A reveal's own Skip that steps aside while a lesson's Skip shows: the lesson's line over the reveal is what the
/// player reads, and two Skip buttons at once leave him guessing which one skips what. The reveal still shows and
/// hides its button as it goes; this only hides it, and keeps it from answering, for as long as the lesson's shows.
/// </summary>
public sealed class GivesWayToLessonSkip : Component
{
    private CanvasGroup group = null!;

    /// <summary>Puts the rule on a reveal's skip button.</summary>
    public static void On(Node skip) => skip.AddComponent(new GivesWayToLessonSkip());

    /// <summary>Whether the button stands aside now.</summary>
    public bool Aside => group.Alpha == 0;

    protected override void Awake() =>
        group = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent(new CanvasGroup());

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        // A lesson's Skip is a child of its bubble's node: shown, it stands in a loaded scene, its bubble awake.
        var bubbles = Runtime.Services.Get<DialogueBubbles>().Awake;
        var aside = false;
        for (var i = 0; i < bubbles.Count && !aside; i++)
            aside = bubbles[i].skipTextBtn.Node.ActiveInHierarchy;
        group.Alpha = aside ? 0 : 1;
        group.Interactable = !aside;
        group.BlocksRaycasts = !aside;
    }
}
