namespace Cinevale.Ui.Characters;

/// <summary>The face a figure wears at rest; every figure cheers while it acts.</summary>
public enum Expression
{
    Smile,
    Cheer,
}
