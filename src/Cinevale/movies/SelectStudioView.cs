using Cinevale.Engine;

namespace Cinevale;

/// <summary>The studio list: a title and one card per studio.</summary>
public sealed class SelectStudioView : SubMenuView
{
    public List<StudioItemView> views { get; } = [];

    /// <summary>The three cards in studio order; the scene makes them.</summary>
    public StudioItemView[] cards { get; init; } = [];

    public Node? itemViewList { get; init; }

    public Text? TitleText { get; init; }

    public override void Initialize()
    {
        Node.SetActive(true);
        if (TitleText is not null)
            TitleText.Content = Terms.Get("UI/MENU_STUDIO_TITLE");
    }

    public void AddView(StudioItemView card, Studio studio)
    {
        views.Add(card);
        if (itemViewList is not null && card.Node.Parent != itemViewList)
            itemViewList.Add(card.Node);
        card.studio = studio;
    }

    public override void Open()
    {
        base.Open();
        foreach (var card in views)
            card.Open();
    }

    public override void Close()
    {
        base.Close();
        foreach (var card in views)
            card.Close();
    }

    /// <summary>Rewrites every card's count of open cast slots.</summary>
    public void WriteFeature()
    {
        foreach (var card in views)
            card.WriteFeaturingLength();
    }
}
