namespace Cinevale;

/// <summary>What the store asks of the academy's mentor slots.</summary>
public static class MentorSlots
{
    public static bool HasFree =>
        MentorPresenter.Instance is { } mentors
        && Array.Exists(mentors.mentors, slot => slot.IsFree);

    /// <summary>A slot holds the mentor of this row right now.</summary>
    public static bool Holds(string rowId) =>
        MentorPresenter.Instance is { } mentors
        && Array.Exists(mentors.mentors, slot => slot.mentor?.G2U_ID == rowId);
}
