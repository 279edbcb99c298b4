using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The owner of the city's mentor slots: sets them up at start, puts a bought mentor into the first free slot and
/// shows, one at a time, the offers of mentors that have left.
/// </summary>
public sealed class MentorPresenter : Component, InitializerAwake
{
    public static MentorPresenter? Instance => SceneSingleton<MentorPresenter>.Instance;

    /// <summary>The slots in scene order.</summary>
    public Mentor[] mentors { get; set; } = [];

    public MentorExpiryPopUpPresenter? ExpiryPopUp { get; set; }

    private bool followingResume;

    public void InitAwake(Action callback) => Initialize(callback);

    public void Initialize(Action? callback)
    {
        ExpiryPopUp?.Initialize();
        foreach (var slot in mentors)
            slot.Initialize();
        checkExpired();
        if (!followingResume)
        {
            followingResume = true;
            TimeManager.unPauseEvent += checkExpired;
            if (PlayerPersistence.Instance is { } player)
                player.CompensatingMentors += CompensateMentors;
        }
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (!followingResume || Runtime.CurrentOrNull is null)
            return;
        TimeManager.unPauseEvent -= checkExpired;
        if (PlayerPersistence.Instance is { } player)
            player.CompensatingMentors -= CompensateMentors;
    }

    /// <summary>A bought mentor enters the first free slot; with none free nothing is hired.</summary>
    public void BuyMentor(IAPModel row)
    {
        var free = Array.Find(mentors, slot => slot.IsFree);
        if (free is null)
            Runtime.Log.Warning($"No mentor slot is free for '{row.G2U_ID}'.");
        else
            free.HireMentor(row);
        checkExpired();
    }

    /// <summary>Opens the offer of the first mentor that has left, unless an offer is already open.</summary>
    public void checkExpired()
    {
        if (ExpiryPopUp is not { } popUp || popUp.expiryPopUpOpened)
            return;
        foreach (var slot in mentors)
            if (slot is { mentor: { } row, expired: true })
            {
                popUp.Open(row);
                slot.Free();
                return;
            }
    }

    private void CompensateMentors()
    {
        foreach (var slot in mentors)
            slot.CompensateMentor();
    }
}
