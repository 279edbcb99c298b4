using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>One academy talent in the cast list: choosable when hired and free of the studios, else shown busy.</summary>
public sealed class Cast : Component
{
    private readonly CompositeDisposable disposables = new();

    public Talent? talent { get; private set; }

    public CastItemView? view { get; private set; }

    public ReactiveProperty<bool> isChecked { get; } = new(false);

    public void Initialize(CastItemView itemView) => view = itemView;

    /// <summary>Free for a movie: a talent with no studio, whatever it is doing.</summary>
    public bool IsAvailable => talent is { } t && t.studio.Value is null;

    /// <summary>Choosable now: hired, and in no studio.</summary>
    public static bool IsChoosable(Talent t) =>
        t.studio.Value is null && t.status.Value == TalentStatus.HIRED;

    public void Open(Talent shown)
    {
        talent = shown;
        disposables.Clear();
        if (view is { } item)
        {
            if (IsChoosable(shown))
            {
                item.OpenAvailable(shown);
                item.chooseBtn_available?.OnClick.Subscribe(this, static (_, self) => self.Choose())
                    .AddTo(disposables);
                isChecked
                    .Subscribe(item, static (check, v) => v.ChangeCheck(check))
                    .AddTo(disposables);
            }
            else
                item.OpenUsed(shown);
        }
        isChecked.Value = false;
    }

    /// <summary>A tap: joins the cast while there is room, else leaves it (or, with the cast full, stays out).</summary>
    public void Choose()
    {
        if (talent is not { } t || StudioPresenter.Instance is not { } studio)
            return;
        var select = SelectCastPresenter.Instance;
        var cast = studio.castChosen;
        var max = select?.maxCastChosen ?? 1;
        if (t.studio.Value is null && !isChecked.Value && cast.Count < max)
        {
            if (cast.Count == 0)
                select?.NextObject(true);
            Lessons.Picked(select);
            cast.Add(t);
            select?.CastSound();
            isChecked.Value = true;
            select?.Choose();
            return;
        }
        var removed = cast.Remove(t);
        if (cast.Count == 0)
            select?.NextObject(false);
        Lessons.Unpicked(select, removed);
        if (removed && select is not null)
            select.castCounter--;
        isChecked.Value = false;
        select?.Choose();
    }

    /// <summary>A chosen item shows its place in the cast.</summary>
    public void RefreshOrder()
    {
        if (!isChecked.Value || talent is not { } t || view is not { } item)
            return;
        var index = StudioPresenter.Instance?.castChosen.IndexOf(t) ?? -1;
        item.WriteOrder(index + 1);
    }

    public void Close()
    {
        disposables.Clear();
        view?.HideHand();
    }

    protected override void OnDestroy() => disposables.Dispose();
}
