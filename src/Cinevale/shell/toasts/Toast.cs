using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// Slides the toast's panels up from below the screen, keeps them above the building menu strip while it is open,
/// and takes them away again: the plain panel after a fixed time, the skill panel when its boost ends. There is no
/// queue: a second plain toast replaces the first one's words but the first one's timer still hides the panel.
/// </summary>
public sealed class Toast : Component
{
    private long shownSecond = long.MinValue;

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
        Routines.Delay(ToastLayout.PlainShownSeconds, HidePlain, owner: this);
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
        view.disposable = new();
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
        fsm.isMenuSection.Skip(1)
            .Subscribe(open =>
            {
                Tween(skill).Kill();
                SetTween(
                    skill,
                    panel.TweenAnchoredY(
                        ToastLayout.RestHeight(open, view.menuHeight),
                        ToastLayout.FollowSeconds
                    )
                );
            })
            .AddTo(view.disposable);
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
        view.rootTween.Kill();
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

    // Both panels share the item view's node, so the end of either hide takes the other off the screen too.
    private void Close(Node panel)
    {
        panel.SetActive(false);
        view.Node.SetActive(false);
    }

    private float RestHeight() =>
        ToastLayout.RestHeight(FSM.Instance is { isMenuSection.Value: true }, view.menuHeight);

    private Tween Tween(bool skill) => skill ? view.skillRootTween : view.rootTween;

    private void SetTween(bool skill, Tween tween)
    {
        if (skill)
            view.skillRootTween = tween;
        else
            view.rootTween = tween;
    }
}
