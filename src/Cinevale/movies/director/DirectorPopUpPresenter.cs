using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>
/// The director's level-up: shows what the new level brings, parks its grants while it is open, and grants them
/// when the player closes it. It is no screen of the stack: it opens over whatever is shown. A second level-up
/// while it is open replaces the row shown; the replaced row was paid by the level-up itself, so its parked share
/// is taken back here and nothing of it is paid twice.
/// </summary>
public sealed class DirectorPopUpPresenter : Component, InitializerAwake
{
    public const string tutorialDecorKey = "tutorial/decoration";

    /// <summary>The pages where upgraded props stand: the megaphones on the lot, the ticket booths at the trophy hall.</summary>
    public const int TapPropPage = FSM.StudioPage;
    public const int ProminencePropPage = (int)BuildingType.TROPHY;

    private CompositeDisposable disposable = new();
    private int index = -1;

    public required DirectorPopUpView view { get; init; }

    /// <summary>While false, a level-up opens nothing.</summary>
    public bool canOpen { get; set; } = true;

    /// <summary>The row shown, or none while closed.</summary>
    public DirectorLevelModel? unlock { get; private set; }

    /// <summary>True once the content is fully shown; the back key then closes the popup.</summary>
    public bool isOpen { get; private set; }

    /// <summary>A lesson's step run once at the close.</summary>
    public Action? tutorialCallback { get; set; }

    /// <summary>Reveals of levels passed over in the same level-up, run once at the close.</summary>
    public Action? extraSpawnCallback { get; set; }

    public Func<double, string> Format { get; set; } =
        static amount => Utility.ToAbbreviation(amount);

    public static DirectorPopUpPresenter? Instance =>
        SceneSingleton<DirectorPopUpPresenter>.Instance;

    public void InitAwake(Action callback)
    {
        disposable = new CompositeDisposable();
        view.Initialize();
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.LevelPopUpRequested += Open;
        callback?.Invoke();
    }

    public void Open(int rowIndex)
    {
        disposable.Clear();
        var row = Database.DirectorLevel[rowIndex];
        if (!canOpen)
            return;
        if (
            Persistence.Exists(UnlockKeys.Row + row.G2U_ID)
            || Persistence.Exists(UnlockKeys.Row + row.unlocks)
        )
            return;
        if (unlock is { } replaced)
            LevelUpParking.Unpark(replaced);
        unlock = row;
        index = rowIndex;
        LevelUpParking.Park(row);
        var lesson = row.UnlockType == UnlockTypes.DECOR && !Persistence.Exists(tutorialDecorKey);
        ProfileDetailPresenter.Instance?.UnlockNotif(row.unlocks);

        view.skipBtn.OnClick.Subscribe(_ =>
            {
                view.skip();
                view.skipBtn.Node.SetActive(false);
            })
            .AddTo(disposable);
        view.ShowStrip(LevelStrip.Entries(rowIndex, Database.DirectorLevel));
        view.Level.Content = Engine.Formatting.Invariant.Text(row.level);
        view.Title.Content = LevelRewardTitle.Of(row, TextTable.Of(Runtime), Format);
        view.discoveryReward.Content = "+" + Engine.Formatting.Invariant.Text(row.starReward);
        view.Okay.OnClick.Subscribe(_ => Close()).AddTo(disposable);
        isOpen = false;
        view.Open(lesson, first: rowIndex == 0, () => isOpen = true);
    }

    /// <summary>Grants the row shown and closes; the Okay button and the back key (once fully shown) call it.</summary>
    public void Close()
    {
        if (unlock is not { } row)
            return;
        isOpen = false;
        var callback = tutorialCallback;
        tutorialCallback = null;
        LessonCallbacks.Run(callback, this);
        LevelUpParking.Unpark(row);
        // The row's unlock, its level-up perk (once per row) and, the first time, its currency and stars.
        UnlockPersistence.Instance?.ApplyRow(index, reveal: false, pay: PayAtOkay);
        if (row.unlocks == "Comedy Genre")
            GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.UnlockComedy);
        else if (row.unlocks == "Bush Decoration")
            GlobalGameEvent.OnProgressionTrigger(ProgressionEvent.UnlockBush);
        Reveal(row);
        PlayRewardSound(row);
        var extra = extraSpawnCallback;
        extraSpawnCallback = null;
        extra?.Invoke();
        unlock = null;
        index = -1;
        view.Close();
        disposable.Clear();
    }

    /// <summary>The back key's rule: closes the popup once its content is fully shown.</summary>
    public bool CloseFromBackKey()
    {
        if (!isOpen)
            return false;
        Close();
        return true;
    }

    private static void Reveal(DirectorLevelModel row)
    {
        if (PropsPresenter.Instance is not { } props)
            return;
        if (LevelUpParking.RevealsProp(row.UnlockType))
            props.DecorPopUp(row.unlocks, false);
        if (row.RewardType == RewardTypes.TAP)
            props.RevealOnPage(row.unlocks, TapPropPage);
        else if (row.RewardType == RewardTypes.PROMINENCE)
            props.RevealOnPage(row.unlocks, ProminencePropPage);
    }

    private void PayAtOkay(DirectorLevelModel row) =>
        LevelUpPayment.Pay(row, view.Okay.Node.WorldPosition / Canvas.UnitsPerWorldUnit);

    /// <summary>The hub sounds the gems and stars it pays; a coin rain and a stack of tickets get their own sound.</summary>
    private static void PlayRewardSound(DirectorLevelModel row)
    {
        var clip = row.RewardType switch
        {
            RewardTypes.COIN => "money_rain",
            RewardTypes.TICKET => "golden_ticket_stack",
            _ => null,
        };
        SoundEffect.Instance?.PlaySound(clip);
    }

    protected override void OnDestroy()
    {
        if (UnlockPersistence.Instance is { } unlocks)
            unlocks.LevelPopUpRequested -= Open;
        disposable.Dispose();
    }
}
