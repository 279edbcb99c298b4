using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>
/// Base of the six building screens: the screen state of a city page, the owner of the building's small menu and the
/// holder of the spots where walking figures stand.
/// </summary>
/// <remarks>
/// A building opens its small menu whenever the city passes over it and closes it on every frame of the glide unless
/// it is the current page, so once the city settles only the current building's small menu is shown.
/// </remarks>
public abstract class BuildingPresenter
    : Component,
        IGFSMState,
        InitializerStart,
        IBuildingMenu,
        IBuildingContainable
{
    private FSM.DoneLerpingDelegate? closeMenu;
    private FSM? fsm;

    /// <summary>Made when the presenter is enabled, disposed when it is disabled.</summary>
    protected CompositeDisposable? disposables { get; private set; }

    /// <summary>The places where the building's figures stand.</summary>
    public SpotView[] spots { get; set; } = [];

    /// <summary>The building's small menu: a show-and-hide object on its page, or nothing.</summary>
    public Node? smallMenu { get; set; }

    /// <summary>The building's page number.</summary>
    public abstract BuildingType buildingType { get; }

    /// <summary>
    /// Whether a click on the city, on this page, opens the strip (or, with the strip open, plays the building's
    /// animation). A building whose taps drive a running timer says no, so that a tap only counts as a tap.
    /// </summary>
    public virtual bool TapOpensMenu => true;

    /// <summary>Whether the building's own open/close button is held shut, as the studio complex's is while it works.</summary>
    public virtual bool MenuButtonBlocked => false;

    /// <summary>The building screen of a city page, when that page's feature has one.</summary>
    public static BuildingPresenter? OfPage(int page) =>
        FSM.Instance is { } fsm && page >= 0 && page < FSM.BuildingCount
            ? fsm.stateBuilding[page] as BuildingPresenter
            : null;

    /// <summary>
    /// Follows the city's page (the current one at once), closes the small menu on the glide's frames and sets up
    /// the spots. A subclass calls this first, then stamps its spots, then calls back.
    /// </summary>
    public virtual void InitStart(Action callback)
    {
        // Kept: the small menu is closed on every frame of a glide, for each of the six buildings.
        fsm = FSM.Instance;
        if (fsm is not null && disposables is { } group)
            fsm.buildingNumber.Subscribe(
                    (self: this, fsm),
                    static (page, s) => s.self.OnOpenMenu(s.fsm.previousBuildingNumber, page)
                )
                .AddTo(group);
        // Stays registered for the whole run, as the glide's listeners are.
        closeMenu ??= OnCloseMenu;
        FSM.OnDoneLerping += closeMenu;
        foreach (var spot in spots)
            spot.Initialize();
    }

    /// <summary>Stamps this building's page on each of its spots.</summary>
    protected void StampSpots()
    {
        foreach (var spot in spots)
            spot.buildingType = buildingType;
    }

    public virtual void OnOpenMenu(int previous, int next)
    {
        if (BuildingMenuRule.PassesOver((int)buildingType, previous, next))
            smallMenu?.SetActive(true);
    }

    public virtual void OnCloseMenu()
    {
        var current = (fsm ?? FSM.Instance)?.buildingNumber.Value ?? FSM.StudioPage;
        if (BuildingMenuRule.Closes((int)buildingType, current))
            smallMenu?.SetActive(false);
    }

    /// <summary>Plays the building's tap animation.</summary>
    public abstract void AnimBuilding();

    public abstract void OnEnter(
        IGFSMState? previous,
        object? customData,
        TransitionCause cause,
        TransitionType type
    );

    public abstract void OnExit(TransitionCause cause, TransitionType type);

    // ------------------------------------------------------------------ figures

    /// <summary>Puts the figure on a free spot drawn at random; a full building takes nothing.</summary>
    public virtual void PutCharacter(CharacterAnimation character)
    {
        var count = SpotPicks.FreeCount(spots);
        if (count == 0)
        {
            Runtime.Log.Warning($"{Name} has no free spot for a figure.");
            return;
        }
        var spot = SpotPicks.NthFree(spots, Runtime.Random.Range(0, count));
        character.ChangeSpot(spot);
    }

    /// <summary>True when no spot is free; a building with no spots is full.</summary>
    public bool IsFull => SpotPicks.FreeCount(spots) == 0;

    /// <summary>Moves the figure of a random spot into the destination and frees that spot.</summary>
    public void ForceSomeoneToMove(IBuildingContainable destination)
    {
        if (spots.Length == 0)
            return;
        var spot = spots[Runtime.Random.Range(0, spots.Length)];
        if (spot.Figure is { } figure)
            destination.PutCharacter(figure);
        spot.character = null;
    }

    /// <summary>Takes every figure off the building's spots.</summary>
    public void ClearSpots()
    {
        foreach (var spot in spots)
            spot.character = null;
    }

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }
}
