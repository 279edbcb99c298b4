/*
 * Builds views first, wraps each popup's presenter and view in a holder node, then hangs the
 * holders next to the loading spinner, or under the academy node when no spinner layer is found.
 * The nodes then join the initializer's awake and start orders, and each screen slot gets a lambda
 * that reads its presenter's Instance when asked. Screens and spinner must already be in the
 * scene, because Build looks them up once.
 */
using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The academy's screens over the city: the talent profile in the building strip, the evolution moment, and the
/// evolution, rebirth and disband popups in the popups' layer, under the spinner.
/// </summary>
public static class AcademyPopUps
{
    public static void Build(
        Scene scene,
        InitializeManager initializer,
        MainGameParts parts,
        Node academy,
        MenuStripSlot? slot
    )
    {
        var profileView = TalentProfileView.Build();
        // Without a strip slot the view joins no parent here, yet the presenter below is still
        // made and registered.
        slot?.Add(profileView.Node);
        var profile = new Node(nameof(TalentProfilePresenter)).With(
            new TalentProfilePresenter(profileView)
        );
        academy.Add(profile);

        var evolve = EvolvePopUpView.Build();
        var rebirth = RebirthPopUpPresenter.BuildView();
        var disband = DisbandPopUpPresenter.BuildView();
        var holders = new[]
        {
            Holder(new EvolvePopUpPresenter(evolve), evolve),
            Holder(new RebirthPopUpPresenter(rebirth), rebirth),
            Holder(new DisbandPopUpPresenter(disband), disband),
        };
        var layer = Layer(scene);
        var moment = EvolvePresenter.Build(layer ?? academy);
        foreach (var holder in holders)
            if (layer is not null)
            {
                layer.Add(holder);
                // The index is looked up again for each holder, as each insertion pushes the
                // spinner up by one. With the spinner at 3, the holders take 3, 4 and 5 and the
                // spinner ends at 6.
                holder.SetSiblingIndex(SpinnerIndex(layer));
            }
            else
                academy.Add(holder);
        if (layer is not null)
            moment.Node.SetSiblingIndex(SpinnerIndex(layer));

        var sources = ScreenStateSources.Of(scene.Runtime);
        sources.Provide(ScreenSlot.TalentProfile, () => TalentProfilePresenter.Instance);
        sources.Provide(ScreenSlot.PopUpEvolve, () => EvolvePopUpPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpRebirth, () => RebirthPopUpPresenter.Instance);
        sources.Provide(ScreenSlot.PopUpDisband, () => DisbandPopUpPresenter.Instance);
        // Awake before the state machine, like the other popups: their views start hidden at half size.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        // For player, perks, genres, state machine the index is 3: the four nodes take 3 to 6 and
        // the state machine moves to 7. Without it they go last.
        initializer.interfaceAwake.InsertRange(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            [moment.Node, .. holders]
        );
        initializer.interfaceStart.Add(profile);
        if (
            scene
                .Roots.Select(r => r.GetComponentInChildren<BackButton>(includeInactive: true))
                .FirstOrDefault(b => b is not null) is
            { } back
        )
            back.Overlays.Add(moment.BackKey);
    }

    /// <summary>
    /// Null when no root holds a spinner, or when the spinner is itself a root.
    /// </summary>
    private static Node? Layer(Scene scene) =>
        scene
            .Roots.Select(r =>
                r.GetComponentInChildren<LoadingPopUpPresenter>(includeInactive: true)
            )
            .FirstOrDefault(s => s is not null)
            ?.Node.Parent;

    private static int SpinnerIndex(Node layer)
    {
        foreach (var child in layer.Children)
            if (child.GetComponent<LoadingPopUpPresenter>() is not null)
                return child.SiblingIndex;
        // Not reached for a layer from Layer, whose children include the spinner.
        return layer.Children.Count;
    }

    private static Node Holder(Component presenter, PopUpView view)
    {
        // The presenter sits on the holder, not on the view's node, so hiding the view leaves the
        // presenter active.
        var node = new Node(presenter.GetType().Name).Stretch();
        node.AddComponent(presenter);
        view.Rest();
        node.Add(view.Node);
        return node;
    }
}
