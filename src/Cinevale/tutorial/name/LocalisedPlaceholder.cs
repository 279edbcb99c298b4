using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>Fills a text field's placeholder from a term once the field is in a running game.</summary>
public sealed class LocalisedPlaceholder(TextField field, string term) : Component
{
    protected override void Awake() => field.PlaceholderText = TextTable.Of(Runtime).Get(term);
}
