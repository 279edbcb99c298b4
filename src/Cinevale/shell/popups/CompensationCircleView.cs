using Cinevale.Engine;
using Cinevale.Ui;
using R3;

namespace Cinevale;

/// <summary>
/// The gift circle on the city's edge: shown while an old save's gems wait to be paid, it opens the compensation
/// popup; once they are paid it hides for good.
/// </summary>
public sealed class CompensationCircleView(ThemedButton button) : Component
{
    public const float Size = 120;

    public static CompensationCircleView? Instance =>
        SceneSingleton<CompensationCircleView>.Instance;

    public ThemedButton Button { get; } = button;

    public bool IsShown => Button.Node.ActiveSelf;

    public static Node Build()
    {
        var root = new Node("CompensationCircle")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0, 1),
            SizeDelta = new(Size, Size),
            AnchoredPosition = new(Theme.Gap, -330),
        };
        var button = ThemedButton.Create(ButtonStyle.Round, Size, Size, Size / 2, "Gift");
        button.SetHighlight(0);
        button.WithIcon("popups/gift", Size * 0.7f);
        button.Node.Stretch();
        root.Add(button.Node);
        root.AddComponent(new CompensationCircleView(button));
        return root;
    }

    protected override void Start()
    {
        Button.OnClick.Subscribe(this, static (_, self) => self.OnPressed()).AddTo(this);
        CheckAvailbility();
    }

    /// <summary>Hides the circle unless the gems are waiting; it never shows itself again.</summary>
    public void CheckAvailbility()
    {
        if (
            !Persistence.Exists(Compensation.TempGemKey)
            || Persistence.Exists(Compensation.FinishKey)
        )
            Button.Node.SetActive(false);
    }

    public void OnPressed() => CompensationPopupPresenter.OpenOver();
}
