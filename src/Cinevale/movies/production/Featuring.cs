using Cinevale.Engine;

namespace Cinevale;

/// <summary>One cast slot of the production's summary: the talent in it, if any, and its item.</summary>
public sealed class Featuring : Component
{
    public Talent? talent { get; private set; }
    public FeaturingItemView? view { get; private set; }

    public void Initialize(FeaturingItemView item, Talent? shown)
    {
        talent = shown;
        view = item;
    }

    public void Open(Talent shown) => view?.Open(shown);

    public void Open(int requiredLevel) => view?.Open(requiredLevel);

    public void OpenEmpty() => view?.OpenEmpty();

    public void Close() => view?.Close();
}
