using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The building menu strip: it slides up while the menu section is open and shows the current building's menu,
/// keeping its row of six menus lined up with the city's page.
/// </summary>
public sealed class MenuScrollSnap : Component, InitializerStart
{
    public const string DefaultSwipeIn = "swipe_in";
    public const string DefaultSwipeOut = "swipe_out";

    private CompositeDisposable? disposables;

    public required MenuScrollSnapView view { get; init; }

    /// <summary>Each building's menu in the strip, by page number.</summary>
    public required MenuStripSlot[] slots { get; init; }

    /// <summary>The strip's content row, taken from the view at start.</summary>
    public Node? _rectTransform { get; private set; }

    public string? SwipeIn { get; set; } = DefaultSwipeIn;

    public string? SwipeOut { get; set; } = DefaultSwipeOut;

    public static MenuScrollSnap? Instance => SceneSingleton<MenuScrollSnap>.Instance;

    /// <summary>The strip's menu of a building, into which its feature puts its menu pages.</summary>
    public MenuStripSlot Slot(BuildingType building) => slots[(int)building];

    public void InitStart(Action callback)
    {
        _rectTransform = view.container;
        view.Initialize();
        if (FSM.Instance is { } fsm && disposables is { } group)
        {
            fsm.isMenuSection.Subscribe(this, static (open, self) => self.Slide(open)).AddTo(group);
            fsm.buildingNumber.Subscribe(this, static (page, self) => self.ChangePage(page))
                .AddTo(group);
        }
        callback?.Invoke();
    }

    private void Slide(bool open)
    {
        if (open)
            view.OpenMenu();
        else
            view.CloseMenu();
        SoundEffect.Instance?.PlaySound(open ? SwipeIn : SwipeOut);
    }

    /// <summary>Lines the row up with the city's current page at once, with no slide.</summary>
    public void ChangePage(int order)
    {
        if (_rectTransform is not { } row || FSM.Instance is not { } fsm)
            return;
        row.AnchoredPosition = row.AnchoredPosition with
        {
            X = MenuStripLayout.RowOffset(fsm.buildingNumber.Value),
        };
    }

    protected override void OnEnable() => disposables = new CompositeDisposable();

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }
}
