using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>The toast's two panels (plain and skill) and what they show; the moves are <see cref="Toast"/>'s.</summary>
public sealed class ToastItemView : Component
{
    public required Node rootView { get; init; }
    public required Node skillRootView { get; init; }
    public required Node progressBar { get; init; }
    public required Node progressLine { get; init; }
    public required Text titleTxt { get; init; }
    public required Text infoTxt { get; init; }
    public required Text timeText { get; init; }
    public required Text skillTitle { get; init; }
    public required Text skillInfo { get; init; }
    public required Image iconRoot { get; init; }
    public required Image iconSkill { get; init; }

    /// <summary>The boost the skill panel follows.</summary>
    public string bonusType { get; set; } = "";

    /// <summary>The skill panel's subscriptions (menu strip, boost progress), replaced on every skill show.</summary>
    public CompositeDisposable disposable { get; set; } = new();

    /// <summary>The plain panel's subscriptions (menu strip), replaced on every plain show.</summary>
    public CompositeDisposable rootDisposable { get; set; } = new();
    public Tween skillRootTween { get; set; }
    public Tween rootTween { get; set; }
    public float menuHeight { get; private set; } = ToastLayout.DefaultMenuHeight;

    /// <summary>Called by the building menu strip as it opens, so the panels rest just above it.</summary>
    public void SetMenuHeight(float height) => menuHeight = height + ToastLayout.MenuGap;

    protected override void OnDestroy()
    {
        disposable.Dispose();
        rootDisposable.Dispose();
    }
}
