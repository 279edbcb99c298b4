namespace Cinevale;

/// <summary>The faces of a CV entry: a level not reached, the next one to reach, and one reached.</summary>
public enum CvFace
{
    Locked,
    Next,
    Unlocked,
}
