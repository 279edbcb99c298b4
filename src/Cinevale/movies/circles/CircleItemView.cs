using System.Collections;
using Cinevale.Engine;
using Cinevale.Ui;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// A studio's circle at the screen's edge, seen while it has a movie running or waiting: the genre's sign, a ring
/// filling with the production, a flash on every tap on the lot and a badge once the movie is done.
/// </summary>
public sealed class CircleItemView : Component
{
    public const float MenuScale = 2;
    public const float ScaleSeconds = 0.4f;
    public const float FlashSeconds = 0.5f;

    /// <summary>How far the circle bobs while its movie waits, in design units.</summary>
    public const float WaitingBob = 10;

    private Routine? flash;
    private Tween action;
    private TapAnywhereDelegate? tap;

    public Studio? studio { get; private set; }
    public Button? button { get; init; }
    public Image? icon { get; init; }
    public Image? progressCircle { get; init; }
    public CircleItemViewNotifView? innerNotif { get; init; }
    public SKColor TapColor { get; init; } = Palette.Gold;
    public SKColor defaultColor { get; init; } = Palette.Green;

    /// <summary>The circle follows its studio from now on: all of it goes into the studio's own group.</summary>
    public void Initialize(Studio owner)
    {
        studio = owner;
        tap ??= PlayAnimation;
        var group = owner.CircleGroup;
        FSM.Instance?.isMenuSection.Subscribe(
                this,
                static (open, self) => self.Rescale(open ? MenuScale : 1)
            )
            .AddTo(group);
        innerNotif?.Initialize();
        Node.SetActive(false);
        owner.status.Subscribe(this, static (s, self) => self.Follow(s)).AddTo(group);
        owner
            .durationProgress.Subscribe(
                this,
                static (done, self) =>
                    self.CalculateProgressBar(done, self.studio?.durationTime.Value ?? 0)
            )
            .AddTo(group);
        owner.icon.Subscribe(this, static (picture, self) => self.ShowIcon(picture)).AddTo(group);
        Disposable.Create(this, static self => self.StopListening()).AddTo(group);
    }

    /// <summary>A hidden circle takes its size at once; only a shown one grows or shrinks.</summary>
    private void Rescale(float scale)
    {
        Node.KillTweens();
        if (Node.ActiveInHierarchy)
            Node.TweenScale(scale, ScaleSeconds);
        else
            Node.LocalScale = new(scale, scale);
    }

    private void Follow(StudioStatus status)
    {
        StopListening();
        action.Kill(complete: true);
        switch (status)
        {
            case StudioStatus.PROGRESS:
                TapAnywherePresenter.onTapE += tap!;
                listening = true;
                Node.SetActive(true);
                break;
            case StudioStatus.FINISH:
                Node.SetActive(true);
                if (icon is not null)
                    action = icon
                        .Node.TweenLocalY(WaitingBob, FlashSeconds)
                        .SetLoops(-1, LoopType.Yoyo)
                        .SetEase(Ease.InOutSine);
                break;
            default:
                Node.SetActive(false);
                break;
        }
    }

    private bool listening;

    private void StopListening()
    {
        if (!listening || tap is null)
            return;
        listening = false;
        TapAnywherePresenter.onTapE -= tap;
    }

    private void ShowIcon(string? picture)
    {
        if (icon is not null)
            icon.Picture = picture;
    }

    public void CalculateProgressBar(float done, float time)
    {
        if (progressCircle is not null)
            progressCircle.FillAmount = CardProgress.Fraction(done, time);
    }

    /// <summary>A tap on the lot flashes the ring; a second tap restarts the flash.</summary>
    public void PlayAnimation()
    {
        if (FSM.Instance?.buildingNumber.Value != FSM.StudioPage || progressCircle is null)
            return;
        Routines.Stop(flash);
        progressCircle.Color = TapColor;
        flash = this.StartRoutine(Unflash());
    }

    private IEnumerator Unflash()
    {
        yield return Wait.Seconds(FlashSeconds);
        if (progressCircle is not null)
            progressCircle.Color = defaultColor;
    }
}
