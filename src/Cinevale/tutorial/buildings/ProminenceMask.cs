namespace Cinevale;

/// <summary>What a line of the prominence lesson lights above the dim.</summary>
public enum ProminenceMask
{
    NONE = 0,
    PROMINENCEBUTTON = 1,
    GOLDENTICKETDETAIL = 2,
}
