using System.Numerics;
using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The city's tap surface: every press raises <see cref="onTapE"/>, which is how taps drive productions, seasons and
/// trainings; a completed click opens the menu strip, or with the strip open plays the current building's animation.
/// </summary>
public sealed class TapAnywherePresenter : Component
{
    private CompositeDisposable? disposables;

    public required TapAnywhereView view { get; init; }

    /// <summary>Raised once per press on the city; listeners run in the order they subscribed.</summary>
    public static event TapAnywhereDelegate onTapE
    {
        add => Slots.Of(Runtime.Current).Tap.Add(value);
        remove => Slots.Of(Runtime.Current).Tap.Remove(value);
    }

    /// <summary>Where the last press on the city landed, in canvas units; written before the tap event is raised.</summary>
    public static Vector2 LastPress
    {
        get => Slots.Of(Runtime.Current).LastPress;
        set => Slots.Of(Runtime.Current).LastPress = value;
    }

    public static TapAnywherePresenter? Instance => SceneSingleton<TapAnywherePresenter>.Instance;

    public static void OnTap() => Slots.Of(Runtime.Current).Tap.Handlers?.Invoke();

    /// <summary>The building screens by page number; a page whose feature is not built yet has none.</summary>
    public static BuildingPresenter? building(int page) => BuildingPresenter.OfPage(page);

    protected override void OnEnable()
    {
        disposables = new CompositeDisposable();
        view.button.OnClick.Subscribe(this, static (_, self) => self.MenuTap()).AddTo(disposables);
    }

    protected override void OnDisable()
    {
        disposables?.Dispose();
        disposables = null;
    }

    public void MenuTap()
    {
        if (FSM.Instance is not { } fsm)
            return;
        var page = fsm.buildingNumber.Value;
        if (!OpenMenu(page))
            return;
        if (fsm.isMenuSection.Value)
            building(page)?.AnimBuilding();
        else
            fsm.isMenuSection.Value = true;
    }

    /// <summary>Whether a click on this page toggles the strip; a building whose taps drive a timer may say no.</summary>
    public static bool OpenMenu(int page) => building(page)?.TapOpensMenu ?? true;

    private sealed class Slots
    {
        public readonly EventSlot<TapAnywhereDelegate> Tap = new();
        public Vector2 LastPress;

        public static Slots Of(Runtime runtime) => runtime.Services.Get<Slots>();
    }
}
