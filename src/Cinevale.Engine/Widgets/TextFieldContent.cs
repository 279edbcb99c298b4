namespace Cinevale.Engine;

/// <summary>What a text field accepts.</summary>
public enum TextFieldContent
{
    /// <summary>Any text on one line.</summary>
    Standard,

    /// <summary>Digits, with a minus sign at the front.</summary>
    Integer,

    /// <summary>Digits and one decimal point, with a minus sign at the front. A comma counts as the point.</summary>
    Decimal,
}
