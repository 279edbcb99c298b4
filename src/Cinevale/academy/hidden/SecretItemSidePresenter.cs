/*
 * Drives the page of one hidden film: Open fills the view from a row and slides it in, and Close
 * hides it and hands control back to the encyclopedia panel's list. The shown row doubles as the
 * open state, which Start checks before hiding the page. The back button goes through Back, which
 * adds a click sound to Close.
 */
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using R3;

namespace Cinevale;

/// <summary>Fills and shows a found hidden film's page; its back button returns to the hidden films, not the classes.</summary>
public sealed class SecretItemSidePresenter(SecretItemSideProfileView view) : Component
{
    public const string DisplayFolder = "Icon/Secret Items/";

    private readonly CompositeDisposable disposable = new();

    public static SecretItemSidePresenter? Instance =>
        SceneSingleton<SecretItemSidePresenter>.Instance;

    public SecretItemSideProfileView view { get; } = view;
    public EncyclopediaPanelPresenter? panelPres { get; set; }
    public string? ButtonClick { get; set; } = "click";

    /// <summary>The film shown, or none.</summary>
    public SecretMovieModel? shown { get; private set; }

    protected override void Start()
    {
        view.PrevButton.OnClick.Subscribe(this, static (_, self) => self.Back()).AddTo(disposable);
        // Open may already have run before Start; hiding the page regardless would undo it.
        if (shown is null)
            view.Node.SetActive(false);
    }

    protected override void OnDestroy() => disposable.Dispose();

    public void Open(SecretMovieModel row)
    {
        shown = row;
        var table = TextTable.Of(Runtime);
        // The row's id keys the title, the description and the picture alike, so a new film needs
        // all three under the same id.
        view.HiddenItemName.Content = table.Get("Secret Item Title/" + row.G2U_ID);
        view.DescText.Content = table.Get("Secret Item Desc/" + row.G2U_ID);
        view.Icon.Picture = DisplayFolder + row.G2U_ID;
        view.Node.SetActive(true);
        // Stops a slide still running from an earlier Open, so two tweens do not compete for the
        // page's position.
        view.Node.KillTweens();
        view.Node.TweenAnchoredX(EncyclopediaLayout.PageInX, EncyclopediaLayout.SlideSeconds)
            .SetEase(Ease.OutQuad);
    }

    public void Close()
    {
        shown = null;
        view.Node.SetActive(false);
        // Without a panel the page just closes and no list is opened.
        panelPres?.OpenHiddenItem();
    }

    private void Back()
    {
        SoundEffect.Instance?.PlaySound(ButtonClick);
        Close();
    }
}
