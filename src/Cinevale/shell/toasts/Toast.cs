using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Slides the toast's panels up from below the screen, keeps them above the building menu strip while it is open,
/// and takes them away again: the plain panel after a fixed time, the skill panel when its boost ends. There is no
/// queue: a second plain toast replaces the first one's words and its timer. Each panel has its own timer, tween and
/// subscriptions, so one panel leaving never takes the other with it.
/// </summary>
public sealed class Toast : Component
{
    private long shownSecond = long.MinValue;
    private Routine? plainTimer;

    public required ToastItemView view { get; init; }

    /// <summary>The boosts the skill panel follows; the engine's own unless set.</summary>
    public BoostProgress? Boosts { get; set; }

    private BoostProgress Hub => Boosts ??= Runtime.Services.Get<BoostProgress>();

    public void Show(string title, string info, string iconPath)
    {
        Open(view.rootView, skill: false);
        view.titleTxt.Content = title;
        view.infoTxt.Content = info;
        view.iconRoot.Picture = iconPath;
        Routines.Stop(plainTimer);
        plainTimer = Routines.Delay(ToastLayout.PlainShownSeconds, HidePlain, owner: this);
    }

    public void ShowSkill(string title, string info, float durationTime, string type, string bonus)
    {
        Open(view.skillRootView, skill: true);
        view.iconSkill.Picture = type;
        view.skillTitle.Content = title;
        view.skillInfo.Content = info;
        view.bonusType = bonus;
        Hub.Progress(bonus)
            ?.Subscribe(p => ShowProgress(p, durationTime, bonus))
            .AddTo(view.disposable);
    }

    private void Open(Node panel, bool skill)
    {
        // A hide still running from the last show would otherwise put the fresh panel away when it ends.
        Tween(skill).Kill();
        Group(skill).Dispose();
        if (skill)
            view.disposable = new();
        else
            view.rootDisposable = new();
        view.Node.SetActive(true);
        panel.SetActive(true);
        var move = panel
            .TweenAnchoredY(RestHeight(), ToastLayout.ShowSeconds)
            .OnComplete(() => FollowMenu(panel, skill));
        SetTween(skill, move);
    }

    private void FollowMenu(Node panel, bool skill)
    {
        if (FSM.Instance is not { } fsm)
            return;
        // The first answer is the strip as it is now: when it opened or closed during the rise, the panel goes on to
        // its place instead of resting over the open strip's buttons or far above the shut one.
        fsm.isMenuSection.Subscribe(open =>
            {
                var rest = ToastLayout.RestHeight(open, view.menuHeight);
                if (panel.AnchoredPosition.Y == rest)
                    return;
                Tween(skill).Kill();
                SetTween(skill, panel.TweenAnchoredY(rest, ToastLayout.FollowSeconds));
            })
            .AddTo(Group(skill));
    }

    private void ShowProgress(float progress, float duration, string bonus)
    {
        var bar = view.progressBar;
        bar.SizeDelta = new(ToastLayout.BarWidthAt(progress, duration), bar.SizeDelta.Y);
        var line = view.progressLine;
        line.LocalPosition = new(ToastLayout.LineXAt(progress, duration), line.LocalPosition.Y);
        ShowTimeLeft(duration - progress);
        if (Hub.Finished(bonus))
            HideSkill();
    }

    // The boost moves every frame but its clock reads whole seconds, so the words are rewritten once a second.
    private void ShowTimeLeft(float seconds)
    {
        var whole = (long)MathF.Floor(seconds);
        if (whole == shownSecond && view.timeText.Content.Length > 0)
            return;
        shownSecond = whole;
        view.timeText.Content = DurationText.ToTime(seconds);
    }

    private void HidePlain()
    {
        plainTimer = null;
        view.rootTween.Kill();
        view.rootDisposable.Clear();
        view.rootTween = view
            .rootView.TweenAnchoredY(ToastLayout.HiddenY, ToastLayout.HideSeconds)
            .OnComplete(() => Close(view.rootView));
    }

    private void HideSkill()
    {
        view.skillRootTween.Kill();
        view.disposable.Clear();
        view.skillRootTween = view
            .skillRootView.TweenAnchoredY(ToastLayout.HiddenY, ToastLayout.HideSeconds)
            .OnComplete(() => Close(view.skillRootView));
    }

    // Both panels share the item view's node: it goes only once neither panel is left on the screen.
    private void Close(Node panel)
    {
        panel.SetActive(false);
        if (!view.rootView.ActiveSelf && !view.skillRootView.ActiveSelf)
            view.Node.SetActive(false);
    }

    private float RestHeight() =>
        ToastLayout.RestHeight(FSM.Instance is { isMenuSection.Value: true }, view.menuHeight);

    private Tween Tween(bool skill) => skill ? view.skillRootTween : view.rootTween;

    private CompositeDisposable Group(bool skill) => skill ? view.disposable : view.rootDisposable;

    private void SetTween(bool skill, Tween tween)
    {
        if (skill)
            view.skillRootTween = tween;
        else
            view.rootTween = tween;
    }
}
