using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// The game's screen state machine. It registers every screen that exists during the awake phase, enters the
/// studio complex, and then follows the city's page number: each new page's building is entered on a cleared stack.
/// It also carries the pager's last settled page and whether a building's menu section is open.
/// </summary>
public sealed class FSM : GFSMSystem, InitializerAwake
{
    public delegate void DoneLerpingDelegate();

    public const int BuildingCount = 6;

    /// <summary>The studio complex: the first page and the one the city opens on.</summary>
    public const int StudioPage = 3;

    private readonly IGFSMState?[] states = new IGFSMState?[Enum.GetValues<ScreenSlot>().Length];

    /// <summary>The building screens by page number.</summary>
    public IGFSMState?[] stateBuilding { get; } = new IGFSMState?[BuildingCount];

    public int previousBuildingNumber { get; set; } = StudioPage;

    /// <summary>The city's current page; the pager sets it.</summary>
    public ReactiveProperty<int> buildingNumber { get; } = new(StudioPage);

    public ReactiveProperty<bool> isMenuSection { get; } = new(false);

    public static FSM? Instance => SceneSingleton<FSM>.Instance;

    public static event DoneLerpingDelegate OnDoneLerping
    {
        add => Runtime.Current.Services.Get<EventSlots>().DoneLerping.Add(value);
        remove => Runtime.Current.Services.Get<EventSlots>().DoneLerping.Remove(value);
    }

    /// <summary>The state of a slot once the awake phase filled it; nothing for a screen that does not exist.</summary>
    public IGFSMState? State(ScreenSlot slot) => states[(int)slot];

    public IGFSMState? stateTrophyTable => State(ScreenSlot.TrophyTable);

    public IGFSMState? stateTrophyProfile => State(ScreenSlot.TrophyProfile);

    public IGFSMState? stateTalentTable => State(ScreenSlot.TalentTable);

    public IGFSMState? stateTalentProfile => State(ScreenSlot.TalentProfile);

    public IGFSMState? stateSelectStudio => State(ScreenSlot.SelectStudio);

    public IGFSMState? stateSelectGenre => State(ScreenSlot.SelectGenre);

    public IGFSMState? stateSelectCast => State(ScreenSlot.SelectCast);

    public IGFSMState? stateMakingMovie => State(ScreenSlot.MakingMovie);

    public IGFSMState? stateTVShowTable => State(ScreenSlot.TVShowTable);

    public IGFSMState? stateTVShowProfile => State(ScreenSlot.TVShowProfile);

    public IGFSMState? stateResearchFactoryTable => State(ScreenSlot.ResearchFactoryTable);

    public IGFSMState? stateResearchFactoryProfile => State(ScreenSlot.ResearchFactoryProfile);

    public IGFSMState? stateStoreTable => State(ScreenSlot.StoreTable);

    public IGFSMState? statePopUpLaunching => State(ScreenSlot.PopUpLaunching);

    public IGFSMState? statePopUpEvolve => State(ScreenSlot.PopUpEvolve);

    public IGFSMState? statePopUpBuyConfirmation => State(ScreenSlot.PopUpBuyConfirmation);

    public IGFSMState? statePopUpLeave => State(ScreenSlot.PopUpLeave);

    public IGFSMState? statePopUpWatchAds => State(ScreenSlot.PopUpWatchAds);

    public IGFSMState? statePopUpPrestige => State(ScreenSlot.PopUpPrestige);

    public IGFSMState? statePopUpOfflineCoin => State(ScreenSlot.PopUpOfflineCoin);

    public IGFSMState? statePopUpPrestigeClaim => State(ScreenSlot.PopUpPrestigeClaim);

    public IGFSMState? statePopUpTrophy => State(ScreenSlot.PopUpTrophy);

    public IGFSMState? statePopUpDisband => State(ScreenSlot.PopUpDisband);

    public IGFSMState? statePopUpRebirth => State(ScreenSlot.PopUpRebirth);

    public IGFSMState? statePopUpMentorClaim => State(ScreenSlot.PopUpMentorClaim);

    public IGFSMState? statePopUpBundle => State(ScreenSlot.PopUpBundle);

    public IGFSMState? statePopUpResearch => State(ScreenSlot.PopUpResearch);

    public IGFSMState? statePopUpError => State(ScreenSlot.PopUpError);

    public IGFSMState? statePopupCompensation => State(ScreenSlot.PopupCompensation);

    public IGFSMState? statePanelProfile => State(ScreenSlot.PanelProfile);

    public IGFSMState? statePanelSetting => State(ScreenSlot.PanelSetting);

    public IGFSMState? statePanelEncyclopedia => State(ScreenSlot.PanelEncyclopedia);

    public IGFSMState? statePopUpCloudComparison => State(ScreenSlot.PopUpCloudComparison);

    public IGFSMState? statePopUpUpdate => State(ScreenSlot.PopUpUpdate);

    public void InitAwake(Action callback)
    {
        var sources = ScreenStateSources.Of(Runtime);
        for (var slot = ScreenSlot.TrophyBuilding; slot <= ScreenSlot.PanelEncyclopedia; slot++)
        {
            states[(int)slot] = sources.Find(slot);
            if (slot < (ScreenSlot)BuildingCount)
                stateBuilding[(int)slot] = states[(int)slot];
        }
        for (var slot = ScreenSlot.TrophyBuilding; slot <= ScreenSlot.PanelEncyclopedia; slot++)
            if (states[(int)slot] is { } state)
                RegisterState(state);
        if (stateBuilding[StudioPage] is { } studio)
            GoToClearState(studio, TransitionType.Building, true);
        callback?.Invoke();
        // A reactive value hands its current page to a new subscriber: the studio is entered a second time here.
        buildingNumber.Subscribe(this, static (page, self) => self.ChangeState(page)).AddTo(this);
    }

    /// <summary>Enters a page's building on a cleared stack; other numbers, or a page with no screen, do nothing.</summary>
    public void ChangeState(int page)
    {
        if (page is < 0 or >= BuildingCount || stateBuilding[page] is not { } building)
            return;
        GoToClearState(building, TransitionType.Building);
    }

    public static void DoneLerping() =>
        Runtime.Current.Services.Get<EventSlots>().DoneLerping.Handlers?.Invoke();

    /// <summary>Registers the cloud-comparison and in-game update popups. Nothing in the game calls it.</summary>
    public void registerEarly()
    {
        var sources = ScreenStateSources.Of(Runtime);
        foreach (var slot in new[] { ScreenSlot.PopUpCloudComparison, ScreenSlot.PopUpUpdate })
            if ((states[(int)slot] = sources.Find(slot)) is { } state)
                RegisterState(state);
    }

    private sealed class EventSlots
    {
        public readonly EventSlot<DoneLerpingDelegate> DoneLerping = new();
    }
}
