using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// One mentor slot of the city. A hired mentor offers a gift every claim period and leaves for good at the end of
/// its stay; both clocks run on the game clock's tick, gain the time away at start and on resume, and are saved as
/// they move. A slot that has left writes nothing more, however late a server-time answer arrives.
/// </summary>
public sealed class Mentor : Component
{
    private MentorSlotView view = null!;
    private CompositeDisposable? disposable;
    private bool hooked;

    // Each stay has its own number: an answer meant for an earlier stay finds another number and does nothing.
    private int stay;

    public Mentor() { }

    public Mentor(string slotId) => id = slotId;

    /// <summary>The slot's id, part of every key of the slot.</summary>
    public string id { get; private set; } = "";

    public MentorKeys Keys { get; private set; } = new("");

    /// <summary>The hired mentor's row; none while the slot is free.</summary>
    public IAPModel? mentor { get; private set; }

    public ReactiveProperty<float> durationProgress { get; } = new(0);

    public ReactiveProperty<float> expiryProgress { get; } = new(0);

    public float durationTime { get; private set; }

    public float expiryTime { get; private set; }

    public ReactiveProperty<bool> Claimable { get; } = new(false);

    public CharacterAnimation? Character { get; private set; }

    /// <summary>The mentor has left and its offer to return has not been shown yet.</summary>
    public bool expired { get; private set; }

    public DateTime CurrentTime { get; private set; }

    public MentorSlotView View => view;

    /// <summary>Free: no mentor, or one that has left and whose offer was shown.</summary>
    public bool IsFree => mentor is null;

    /// <summary>Counting or claimable: a mentor is in town.</summary>
    public bool IsHired => mentor is not null && !expired;

    internal void Attach(MentorSlotView slotView) => view = slotView;

    protected override void OnDestroy()
    {
        Unhook();
        disposable?.Dispose();
    }

    /// <summary>Set-up at start: reads the slot's saved mentor, or leaves it free and hidden.</summary>
    public void Initialize()
    {
        mentor = null;
        expired = false;
        Keys = new MentorKeys(id);
        Claimable.Value = false;
        durationProgress.Value = 0;
        expiryProgress.Value = 0;
        durationTime = Database.World.MentorClaim;
        expiryTime = Database.World.MentorExpiry;
        view.MentorParent.SetActive(false);
        view.ClaimHolder.SetActive(false);
        NoteEarlierSave();
        if (!Persistence.Exists(Keys.Mentor))
            return;
        var saved = Persistence.LoadFromString<string>(Keys.Mentor);
        if (Row(saved) is not { } row)
        {
            Runtime.Log.Warning(
                $"Mentor slot '{id}' holds '{saved}', which the store does not sell: it stays free."
            );
            return;
        }
        LoadTime();
        InitializeMentor(row);
    }

    /// <summary>Adds the time since the game last ran to both clocks.</summary>
    public void LoadTime()
    {
        durationProgress.Value = LoadClock(
            Keys.DurationProgress,
            Keys.FinishDuration,
            durationTime
        );
        Persistence.SaveToString(durationProgress.Value, Keys.DurationProgress);
        expiryProgress.Value = LoadClock(Keys.ExpiryProgress, Keys.FinishExpiry, expiryTime);
        Persistence.SaveToString(expiryProgress.Value, Keys.ExpiryProgress);
    }

    private float LoadClock(string progressKey, string finishKey, float length)
    {
        var progress = Persistence.Exists(progressKey)
            ? Persistence.LoadFromString<float>(progressKey)
            : 0;
        if (!Persistence.Exists(TimeManager.CurrentTimeKey) || !Persistence.Exists(finishKey))
            return progress;
        CurrentTime = Persistence.LoadFromString<DateTime>(TimeManager.CurrentTimeKey);
        return MentorClock.AtStart(
            progress,
            length,
            CurrentTime,
            Persistence.LoadFromString<DateTime>(finishKey),
            AbsenceKeeper.LoadLastLogin()
        );
    }

    /// <summary>Shows the mentor in its slot and starts its clocks.</summary>
    public void InitializeMentor(IAPModel row)
    {
        mentor = row;
        SaveID();
        stay++;
        Pool.Return(Character);
        Character = Pool.InstantiateMentor(row.G2U_ID);
        if (Character is { } figure)
        {
            view.FigureHolder.Add(figure.Node);
            figure.Node.LocalPosition = Vector2.Zero;
            figure.Node.LocalScale = Vector2.One;
        }
        view.Icon.Picture = MentorArt.StoreIcon(row.G2U_ID);
        disposable?.Dispose();
        disposable = new CompositeDisposable();
        durationProgress
            .Subscribe(this, static (_, self) => self.SaveDurationProgress())
            .AddTo(disposable);
        expiryProgress
            .Subscribe(this, static (_, self) => self.SaveExpiryProgress())
            .AddTo(disposable);
        if (FSM.Instance is { } fsm)
            fsm.isMenuSection.Subscribe(this, static (open, self) => self.OpenCloseMenu(open))
                .AddTo(disposable);
        Claimable
            .Subscribe(
                this,
                static (claimable, self) =>
                {
                    self.view.ClaimHolder.SetActive(claimable);
                    self.view.TimerHolder.SetActive(!claimable);
                }
            )
            .AddTo(disposable);
        view.ClaimButton.OnClick.Subscribe(this, static (_, self) => self.Confirm())
            .AddTo(disposable);
        view.MentorParent.SetActive(true);
        DisplayProgress();
        Hook();
    }

    /// <summary>A mentor newly bought or given back: its first gift waits at once.</summary>
    public void HireMentor(IAPModel row)
    {
        expired = false;
        mentor = row;
        SaveID();
        expiryProgress.Value = 0;
        durationProgress.Value = durationTime;
        Claimable.Value = true;
        InitializeMentor(row);
        SaveFinishExpiry();
    }

    /// <summary>Gives back, once, a mentor that the earlier save layout held for this slot.</summary>
    public void CompensateMentor()
    {
        if (!Persistence.Exists(Keys.Compensation) || Persistence.Exists(Keys.Mentor))
            return;
        var record = Persistence.LoadFromJson<TempMentor>(Keys.Compensation);
        if (record is null || Row(record.key) is not { } row)
        {
            Runtime.Log.Warning($"Mentor slot '{id}' cannot give back '{record?.key}'.");
            return;
        }
        GlobalGameEvent.OnCompensation(CompensationEvent.Mentor_, row.G2U_ID, 1);
        HireMentor(row);
    }

    /// <summary>Opens the gift's popup for this slot.</summary>
    public void Confirm()
    {
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.PopUpMentorClaim) is { } popup)
            fsm.PushState(popup, TransitionType.PopUp, this);
    }

    /// <summary>
    /// Pays the gift of <paramref name="row"/>, the mentor that was here when the popup opened, and starts a new claim
    /// period when that mentor is still in town.
    /// </summary>
    public void Claim(IAPModel row, Vector2 from)
    {
        MentorReward.Pay(row, from);
        if (!IsHired || mentor != row)
            return;
        durationProgress.Value = 0;
        Character?.Action();
        SaveFinishDuration();
        Claimable.Value = false;
    }

    /// <summary>A tick of the game clock: the claim clock runs while no gift waits, the stay clock always.</summary>
    public void Progressing(float deltaTime)
    {
        if (!IsHired)
            return;
        if (!Claimable.Value)
        {
            durationProgress.Value += deltaTime;
            CheckIfClaimable();
        }
        expiryProgress.Value += deltaTime;
        DisplayProgress();
        CheckIfExpired();
    }

    public void CheckIfClaimable()
    {
        if (durationProgress.Value >= durationTime)
            Claimable.Value = true;
    }

    public void CheckIfExpired()
    {
        if (expiryProgress.Value >= expiryTime)
            Expired();
    }

    /// <summary>The mentor leaves: a waiting gift is lost, its figure goes, and its offer to return may open.</summary>
    public void Expired()
    {
        disposable?.Dispose();
        disposable = null;
        Unhook();
        stay++;
        foreach (var key in Keys.StayEntries)
            Persistence.Delete(key);
        expired = true;
        Claimable.Value = false;
        Runtime.Log.Info("<color=orange>expired</color>");
        view.MentorParent.SetActive(false);
        Pool.Return(Character);
        Character = null;
        MentorPresenter.Instance?.checkExpired();
    }

    /// <summary>The offer to return has been shown: the slot is free from now on.</summary>
    internal void Free() => mentor = null;

    public void PauseMentorDuration()
    {
        if (IsHired && !Claimable.Value)
            TimeManager.Instance.saveDurationTime(
                durationTime,
                durationProgress.Value,
                Keys.FinishDuration
            );
    }

    public void PauseExpiryMentorDuration()
    {
        if (IsHired)
            TimeManager.Instance.saveDurationTime(
                expiryTime,
                expiryProgress.Value,
                Keys.FinishExpiry
            );
    }

    /// <summary>Back from a pause: both clocks gain the time away; the next tick tests the gift and the stay.</summary>
    public void UnPauseMentorDuration()
    {
        if (!IsHired)
            return;
        var asked = stay;
        TimeManager.Instance.getServerTime(answer =>
        {
            if (asked != stay || !IsHired || answer is not { } now)
                return;
            CurrentTime = now;
            var away = now - AbsenceKeeper.LoadLastLogin();
            if (!Claimable.Value)
                durationProgress.Value = MentorClock.Add(durationProgress.Value, away);
            expiryProgress.Value = MentorClock.Add(expiryProgress.Value, away);
        });
    }

    public void SaveID()
    {
        if (mentor is { } row)
            Persistence.SaveToString(row.G2U_ID, Keys.Mentor);
    }

    public void SaveDurationProgress()
    {
        if (IsHired)
            Persistence.SaveToString(durationProgress.Value, Keys.DurationProgress);
    }

    public void SaveExpiryProgress()
    {
        if (IsHired)
            Persistence.SaveToString(expiryProgress.Value, Keys.ExpiryProgress);
    }

    public void SaveFinishDuration() =>
        SaveFinish(Keys.FinishDuration, () => durationTime - durationProgress.Value);

    public void SaveFinishExpiry() =>
        SaveFinish(Keys.FinishExpiry, () => expiryTime - expiryProgress.Value);

    // The due moment uses the progress of when the answer comes, which may be a few ticks later.
    private void SaveFinish(string key, Func<float> secondsLeft)
    {
        var asked = stay;
        TimeManager.Instance.getServerTime(answer =>
        {
            if (asked != stay || !IsHired || answer is not { } now)
                return;
            CurrentTime = now;
            Persistence.SaveToString(now.AddSeconds(secondsLeft()), key);
        });
    }

    /// <summary>While the building strip is open the card grows and rises, so it reads over the shrunken city.</summary>
    public void OpenCloseMenu(bool open)
    {
        var panel = view.Panel;
        panel.KillTweens();
        // The timer lies on the card, so growing the card grows it too.
        panel.TweenScale(open ? MentorLayout.OpenPanelScale : 1, MentorLayout.MenuSeconds);
        panel.TweenAnchoredY(
            open
                ? MentorLayout.OpenPanelHeight + view.Lift * MentorLayout.OpenPanelScale
                : MentorLayout.PanelHeight + view.Lift,
            MentorLayout.MenuSeconds
        );
    }

    private void DisplayProgress()
    {
        displayProgressBar(durationProgress.Value, durationTime);
        DisplayExpiryProgress(expiryProgress.Value, expiryTime);
    }

    /// <summary>The time left to the next gift.</summary>
    public void displayProgressBar(float progress, float time) =>
        view.Timer.Content = DurationText.ToTime(MentorClock.Left(time, progress));

    /// <summary>The time left of the stay, in days or hours as it suits, upper case.</summary>
    public void DisplayExpiryProgress(float progress, float time)
    {
        var table = Engine.Localisation.TextTable.Of(Runtime);
        view.ExpiryTimerText.Content = DurationText
            .ToDayTime(MentorClock.Left(time, progress), false, true, table.Format)
            .ToUpperInvariant();
    }

    private void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        TimeManager.onTickE += Progressing;
        TimeManager.PauseEvent += PauseMentorDuration;
        TimeManager.PauseEvent += PauseExpiryMentorDuration;
        TimeManager.unPauseEvent += UnPauseMentorDuration;
    }

    private void Unhook()
    {
        if (!hooked || Runtime.CurrentOrNull is null)
            return;
        hooked = false;
        TimeManager.onTickE -= Progressing;
        TimeManager.PauseEvent -= PauseMentorDuration;
        TimeManager.PauseEvent -= PauseExpiryMentorDuration;
        TimeManager.unPauseEvent -= UnPauseMentorDuration;
    }

    private void NoteEarlierSave()
    {
        if (Persistence.Exists(Keys.Compensation))
            return;
        if (LegacySave.Read(Persistence.mgr.Store, Keys.Mentor) is not { } earlier)
            return;
        Persistence.SaveToJson(new TempMentor { key = earlier }, Keys.Compensation);
        Runtime.Log.Info("<color=blue>SAVE MENTOR : " + earlier + "</color>");
    }

    private CharacterPool Pool => CharacterPool.Of(Runtime);

    private static IAPModel? Row(string? mentorId) =>
        Database.IAP.FirstOrDefault(r =>
            r.G2U_ID == mentorId && r.rewardType == RewardTypes.MENTOR
        );
}
