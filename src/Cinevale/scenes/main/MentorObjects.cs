using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The mentors in the main scene: their slots on the pavement in front of the academy, their owner, the gift's popup
/// over the popup frame and the farewell offer over everything.
/// </summary>
public static class MentorObjects
{
    /// <summary>The slots' ids, in order; each names the slot's save entries.</summary>
    public static readonly string[] SlotIds = ["0", "1", "2"];

    /// <summary>
    /// Where the slots stand on the academy's page, none behind the director, who stands at
    /// <see cref="DirectorFigure.X"/> on every page, nor under the limited offer's circle at the left edge: the first
    /// beside the doors, the second at the right edge, the third before the doors, between the director and the first.
    /// </summary>
    public static readonly float[] SlotX = [170, 430, -40];

    /// <summary>
    /// How far each slot's card sits to the right of its figure: the third's leans left, over the academy's wall, so
    /// that while the strip is open it lies a grown card's width from the second's.
    /// </summary>
    public static readonly float[] SlotShift = [-14, -10, -90];

    /// <summary>
    /// How much higher each slot's card floats: the second and the third stand closer to the first than a grown card
    /// is wide, so their cards rise clear of its card, and of each other's by their sides.
    /// </summary>
    public static readonly float[] SlotLift =
    [
        0,
        MentorSlotView.PanelHeight + 60,
        MentorSlotView.PanelHeight + 60,
    ];

    /// <summary>The slots' ground on the page, in canvas units from the page's centre.</summary>
    public const float SlotY = -560;

    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var page = scene
            .Roots.Select(r => r.Find("Pager/Pages/Page " + CityPages.BuildingNames[2]))
            .FirstOrDefault(p => p is not null);
        var popUps = scene.Roots.FirstOrDefault(r => r.Name == "PopUps");
        var (presenter, claim) = Create(scene, page, popUps);
        if (
            scene
                .Roots.Select(r => r.GetComponentInChildren<BackButton>(includeInactive: true))
                .FirstOrDefault(b => b is not null) is
            { } back
        )
            back.Overlays.Add(presenter.ExpiryPopUp!.BackKey);
        // Before the state machine: the slots show their mentors before any screen opens.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.Insert(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            presenter.Node
        );
        initializer.interfaceStart.Add(claim.Node);
    }

    /// <summary>
    /// Makes the owner, its slots on <paramref name="page"/> and the two popups on <paramref name="popUps"/> (the
    /// scene's roots when either is missing), and names the gift's popup as its screen.
    /// </summary>
    public static (MentorPresenter Presenter, MentorClaimPopUpPresenter Claim) Create(
        Scene scene,
        Node? page,
        Node? popUps
    )
    {
        var owner = new Node(nameof(MentorPresenter));
        var presenter = owner.AddComponent(new MentorPresenter());
        scene.Add(owner);
        var slots = new List<Mentor>();
        for (var i = 0; i < SlotIds.Length; i++)
        {
            var view = new MentorSlotView(SlotIds[i], SlotLift[i], SlotShift[i]);
            view.Root.AnchoredPosition = new(SlotX[i], SlotY);
            var slot = view.Root.AddComponent(new Mentor(SlotIds[i]));
            slot.Attach(view);
            (page ?? owner).Add(view.Root);
            slots.Add(slot);
        }
        presenter.mentors = [.. slots];
        var claimView = MentorClaimPopUpView.Build();
        // The presenter stays awake beside its window, which hides between gifts.
        var claimNode = new Node(nameof(MentorClaimPopUpPresenter)).Stretch();
        claimNode.Add(claimView.Node);
        var claim = claimNode.AddComponent(new MentorClaimPopUpPresenter(claimView));
        var expiryView = MentorExpiryPopUpView.Build();
        presenter.ExpiryPopUp = expiryView.Node.AddComponent(
            new MentorExpiryPopUpPresenter(expiryView)
        );
        foreach (var node in new[] { claimNode, expiryView.Node })
            if (popUps is not null)
                popUps.Add(node);
            else
                scene.Add(node);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.PopUpMentorClaim, () => MentorClaimPopUpPresenter.Instance);
        return (presenter, claim);
    }
}
