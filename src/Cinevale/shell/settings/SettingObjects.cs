using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>The settings panel's objects: its presenter holding the panel and, over it, the credits page.</summary>
public static class SettingObjects
{
    /// <summary>Adds them to the popups' layer and returns the presenter's node, which joins the awake order.</summary>
    public static Node Build(Node layer, Runtime runtime)
    {
        var view = SettingPanelView.Build();
        var credits = CreditPanelView.Build(CreditPanelView.PeopleIn(TextTable.Of(runtime)));
        var node = new Node(nameof(SettingPanelPresenter)).Stretch();
        node.Add(view.Node);
        node.Add(credits.Node);
        node.AddComponent(new SettingPanelPresenter(view, credits));
        layer.Add(node);
        return node;
    }
}
