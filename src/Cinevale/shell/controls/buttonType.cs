namespace Cinevale;

/// <summary>How far an ordinary button grows while pressed: a small round button more than a wide one.</summary>
public enum buttonType
{
    SMALLBUTTON = 0,
    LONGBUTTON = 1,
}
