using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The stand-in video on screen: a trailer card over everything, with a clapping slate, a countdown and a close box.
/// It runs on real time, since the game's time is stopped while it shows, and it takes every tap. The close box and
/// the back key end it at any moment; only a countdown that reached zero has earned the reward.
/// </summary>
public sealed class VideoCard : Component
{
    /// <summary>Real seconds the trailer plays before its reward is earned.</summary>
    public const float PlaySeconds = 5;

    /// <summary>Real seconds the card stays after the reward, so the player sees it earned.</summary>
    public const float LingerSeconds = 1.5f;

    /// <summary>Draws over every popup and lesson mask.</summary>
    public const int DrawOrder = 1000;

    public const string CountdownTerm = "Video/REWARD_IN";
    public const string EarnedTerm = "Video/EARNED";

    private Action? watched;
    private Action? closed;
    private Func<bool>? backRule;
    private float remaining = PlaySeconds;
    private float linger = LingerSeconds;
    private int shownSecond = -1;

    public required Text Countdown { get; init; }
    public required ProgressBar Bar { get; init; }
    public required Button CloseBox { get; init; }
    public required Node Slate { get; init; }

    /// <summary>The countdown has reached zero and the reward has been reported.</summary>
    public bool Earned { get; private set; }

    public float Remaining => remaining;

    /// <summary>Puts a card over everything, in the scene that outlives scene changes.</summary>
    public static VideoCard Build(Runtime runtime, Action watched, Action closed)
    {
        var card = VideoCardLayout.Build();
        card.watched = watched;
        card.closed = closed;
        runtime.Scenes.KeepAcrossScenes(card.Node);
        return card;
    }

    protected override void OnEnable()
    {
        CloseBox.Clicked += Close;
        // The back key closes the video, and nothing under it.
        if (SceneSingleton<BackButton>.Instance is { } back)
        {
            backRule = () =>
            {
                Close();
                return true;
            };
            back.Overlays.Insert(0, backRule);
        }
        Slate
            .TweenRotation(VideoCardLayout.SlateOpenDegrees, 0.18f)
            .SetUpdate(unscaled: true)
            .SetLoops(-1, LoopType.Yoyo);
        ShowCountdown();
    }

    protected override void OnDisable()
    {
        CloseBox.Clicked -= Close;
        Slate.KillTweens();
        if (backRule is not null)
            SceneSingleton<BackButton>.Instance?.Overlays.Remove(backRule);
        backRule = null;
    }

    protected override void Update()
    {
        var step = Runtime.Time.UnscaledDeltaTime;
        if (!Earned)
        {
            remaining = MathF.Max(0, remaining - step);
            Bar.Value = 1 - remaining / PlaySeconds;
            if (remaining > 0)
            {
                ShowCountdown();
                return;
            }
            Earned = true;
            Countdown.Content = TextTable.Of(Runtime).Get(EarnedTerm);
            watched?.Invoke();
            return;
        }
        linger -= step;
        if (linger <= 0)
            Close();
    }

    /// <summary>Ends the video now; before the countdown's end that forfeits the reward.</summary>
    public void Close()
    {
        if (IsDestroyed || closed is null)
            return;
        var done = closed;
        closed = null;
        Node.Destroy();
        done();
    }

    private void ShowCountdown()
    {
        var second = (int)MathF.Ceiling(remaining);
        if (second == shownSecond)
            return;
        shownSecond = second;
        Countdown.Content = TextTable.Of(Runtime).Format(CountdownTerm, second);
    }
}
