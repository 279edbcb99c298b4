using Cinevale.Engine;

namespace Cinevale.Scenes;

/// <summary>
/// The encyclopedia in the main scene: its presenters, which stay awake, and its panel over the side panels' dimmer.
/// </summary>
public static class EncyclopediaObjects
{
    public static void Build(Scene scene, InitializeManager initializer, MainGameParts parts)
    {
        var popUps = scene.Roots.FirstOrDefault(r => r.Name == "PopUps");
        var (panel, profile, badge) = Create(scene, popUps);
        // After the academy's table, whose highest tier sets which classes are listed; before the state machine.
        var fsm = initializer.interfaceAwake.IndexOf(parts.Fsm);
        initializer.interfaceAwake.Insert(
            fsm < 0 ? initializer.interfaceAwake.Count : fsm,
            panel.Node
        );
        initializer.interfaceStart.Add(profile.Node);
        initializer.interfaceStart.Add(badge.Node);
    }

    /// <summary>Makes the panel with its pages on <paramref name="popUps"/> (the scene's roots without it) and names it as its screen.</summary>
    public static (
        EncyclopediaPanelPresenter Panel,
        EncyclopediaCastProfilePresenter Profile,
        EncyclopediaNotifPresenter Badge
    ) Create(Scene scene, Node? popUps)
    {
        var view = EncyclopediaPanelView.Build();
        var profileView = EncyclopediaCastProfileView.Build(view.profileViewRect);
        var hiddenView = SecretItemSideProfileView.Build(view.hiddenItemProfileView);
        var owner = new Node("Encyclopedia");
        var panel = new Node(nameof(EncyclopediaPanelPresenter)).With(
            new EncyclopediaPanelPresenter(view)
        );
        var profile = new Node(nameof(EncyclopediaCastProfilePresenter)).With(
            new EncyclopediaCastProfilePresenter(profileView)
        );
        var hidden = new Node(nameof(SecretItemSidePresenter)).With(
            new SecretItemSidePresenter(hiddenView)
        );
        var badge = new Node(nameof(EncyclopediaNotifPresenter)).With(
            new EncyclopediaNotifPresenter()
        );
        owner.Add(panel);
        owner.Add(profile);
        owner.Add(hidden);
        owner.Add(badge);
        scene.Add(owner);
        var panelPresenter = panel.RequireComponent<EncyclopediaPanelPresenter>();
        var profilePresenter = profile.RequireComponent<EncyclopediaCastProfilePresenter>();
        var hiddenPresenter = hidden.RequireComponent<SecretItemSidePresenter>();
        panelPresenter.profile = profilePresenter;
        panelPresenter.hiddenProfile = hiddenPresenter;
        profilePresenter.panelPres = panelPresenter;
        hiddenPresenter.panelPres = panelPresenter;
        if (popUps is not null)
            popUps.Add(view.Node);
        else
            scene.Add(view.Node);
        ScreenStateSources
            .Of(scene.Runtime)
            .Provide(ScreenSlot.PanelEncyclopedia, () => EncyclopediaPanelPresenter.Instance);
        return (
            panelPresenter,
            profilePresenter,
            badge.RequireComponent<EncyclopediaNotifPresenter>()
        );
    }
}
