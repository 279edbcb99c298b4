using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The city's controller: the one way other features move the city (<see cref="GotoBuilding"/>), the page dots'
/// bindings, the menu strip toggle, the dot highlight and the parallax event.
/// </summary>
public sealed class BuildingScrollSnap : Component, InitializerStart
{
    public delegate void MoveParallax(int page, float speed);

    private CompositeDisposable? disposables;
    private readonly BuildingScrollSnapRect.ChangePage scaleIcon;

    public BuildingScrollSnap() => scaleIcon = ScaleIcon;

    /// <summary>Set from the start of a drag on a snapping view until the next glide starts; parallax follows the finger meanwhile.</summary>
    public bool dragging { get; set; }

    public BuildingScrollSnapView? view { get; set; }

    public BuildingScrollSnapRect? rect { get; set; }

    public PageSelectionView? pageSelectionView { get; set; }

    public static BuildingScrollSnap? Instance => SceneSingleton<BuildingScrollSnap>.Instance;

    /// <summary>Raised with the page to glide the parallax layers to and the glide's duration in seconds.</summary>
    public static event MoveParallax onParallax
    {
        add => Runtime.Current.Services.Get<Slots>().Parallax.Add(value);
        remove => Runtime.Current.Services.Get<Slots>().Parallax.Remove(value);
    }

    public static void ParallaxMove(int page, float speed) =>
        Runtime.Current.Services.Get<Slots>().Parallax.Handlers?.Invoke(page, speed);

    /// <summary>Sets <see cref="dragging"/> on the city's controller, when there is one.</summary>
    public static void SetDragging(bool value)
    {
        if (Instance is { } controller)
            controller.dragging = value;
    }

    public void InitStart(Action callback)
    {
        if (pageSelectionView is { } dots && disposables is { } group)
            // Each dot pages to its own building; the order is the scene's, kept so that listeners run as before.
            foreach (var page in DotBindingOrder)
                if (page < dots.buttons.Length && dots.buttons[page] is { } button)
                    button
                        .OnClick.Subscribe(
                            (self: this, page),
                            static (_, s) => s.self.GotoBuilding(s.page)
                        )
                        .AddTo(group);
        callback?.Invoke();
    }

    private static readonly int[] DotBindingOrder = [0, 2, 1, 3, 5, 4];

    /// <summary>Toggles the menu strip for the building, then glides the city to it.</summary>
    public void GotoBuilding(int building)
    {
        MenuSection(building);
        rect?.LerpToPage(building);
    }

    /// <summary>
    /// The current page's dot closes an open strip, except while a lesson holds the city, whose hands point into it;
    /// any dot opens a closed one; another page's dot leaves it open.
    /// </summary>
    public void MenuSection(int buildingNumber)
    {
        if (FSM.Instance is not { } fsm)
            return;
        var open = fsm.isMenuSection.Value;
        if (open && buildingNumber == fsm.buildingNumber.Value)
        {
            if (!BuildingScrollSnapRect.LessonHoldsCity)
                fsm.isMenuSection.Value = false;
        }
        else if (!open)
            fsm.isMenuSection.Value = true;
    }

    /// <summary>Moves the dot highlight from the last reported page to the new one.</summary>
    public void ScaleIcon(int previous, int next)
    {
        if (previous < 0 || previous == next || pageSelectionView is not { } dots)
            return;
        dots.ScaleDown(previous);
        dots.ScaleUp(next);
    }

    protected override void OnEnable()
    {
        disposables = new CompositeDisposable();
        BuildingScrollSnapRect.onChangePageE += scaleIcon;
    }

    protected override void OnDisable()
    {
        BuildingScrollSnapRect.onChangePageE -= scaleIcon;
        disposables?.Dispose();
        disposables = null;
    }

    private sealed class Slots
    {
        public readonly EventSlot<MoveParallax> Parallax = new();
    }
}
