using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>A building's button that opens and closes the menu strip; while a lesson holds the city it only opens.</summary>
public sealed class OpenCloseMenu : Component, InitializerStart
{
    public required Button OpenCloseButton { get; init; }

    /// <summary>This button belongs to the studio complex, whose strip stays put while a studio works.</summary>
    public bool Studio { get; init; }

    // They live as long as the object: the strip leaves the tree each time it closes, and must answer when it opens.
    private readonly CompositeDisposable bindings = new();

    protected override void OnDestroy() => bindings.Dispose();

    public void InitStart(Action callback)
    {
        OpenCloseButton
            .OnClick.Subscribe(this, static (_, self) => self.TapOrNot())
            .AddTo(bindings);
        callback?.Invoke();
    }

    public void TapOrNot()
    {
        if (Studio && BuildingPresenter.OfPage(FSM.StudioPage) is { MenuButtonBlocked: true })
            return;
        if (FSM.Instance is not { } fsm)
            return;
        if (fsm.isMenuSection.Value && BuildingScrollSnapRect.LessonHoldsCity)
            return;
        fsm.isMenuSection.Value = !fsm.isMenuSection.Value;
    }
}
