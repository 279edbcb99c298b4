/*
 * Ties one opened genre's table row to its tile and turns a click on that tile into a move to the
 * cast page. Initialize must come first, as it copies from the row the icon and name that Open
 * hands to the tile. Open then listens to the tile's button until Close drops the subscription.
 */
using Cinevale.Engine;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>An opened genre in the genre list: its row, picture and name, and the choice that leads to the cast.</summary>
public sealed class Genre : Component
{
    private readonly CompositeDisposable disposables = new();

    public GenreModel model { get; private set; } = new();

    public GenreItemView? view { get; private set; }

    public string icon { get; private set; } = "";

    public string name { get; private set; } = "";

    public string G2U_IDKey { get; private set; } = "";

    public void Initialize(GenreModel row, GenreItemView? itemView)
    {
        model = row;
        if (itemView is not null)
            view = itemView;
        G2U_IDKey = UnlockKeys.Genre + row.genreName;
        icon = GenreArt.Icon(row.G2U_ID);
        name = row.genreName;
    }

    public void Open()
    {
        view?.Open(this);
        // Open can run again with no Close between, as when an unlock reopens the whole list;
        // clearing first stops one click from pushing the cast page twice.
        disposables.Clear();
        view?.chooseBtn?.OnClick.Subscribe(this, static (_, self) => self.Choose())
            .AddTo(disposables);
    }

    public void Close() => disposables.Clear();

    /// <summary>Keeps the genre's id under its name's entry.</summary>
    public void SaveIDGenre() => Persistence.SaveToString(model.G2U_ID, G2U_IDKey);

    protected override void OnDestroy() => disposables.Dispose();

    private void Choose()
    {
        SoundEffect.Instance?.PlaySound(StudioPresenter.Instance?.ButtonSound);
        // Set before the push, so the choice is in place when the cast state enters.
        if (StudioPresenter.Instance is { } presenter)
            presenter.genreChosen = this;
        if (FSM.Instance is { } fsm && fsm.State(ScreenSlot.SelectCast) is { } cast)
            fsm.PushState(cast, TransitionType.Building);
    }
}
