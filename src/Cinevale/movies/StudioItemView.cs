/*
 * Shows one studio's state and keeps it current through two groups of subscriptions with different
 * lifetimes. Once SelectStudioView has set the studio, Open writes the fixed texts and subscribes
 * to the status; each status then swaps the face in ChangeView and renews the movie's
 * subscriptions in ChangeObserver. Only a movie in production has such subscriptions, for its
 * icon, cast and progress. Close drops both groups, and the next Open builds them again. The nodes
 * and texts may be null, so each writer checks its target first.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;
using R3;
using SkiaSharp;

namespace Cinevale;

/// <summary>
/// A studio's card in the studio list. One face shows at a time, by the studio's status: free, in production,
/// finished and locked. The studio binds the buttons; the card writes the texts and follows the movie's progress.
/// </summary>
public sealed class StudioItemView : Component
{
    /// <summary>
    /// Subscriptions to the running movie, emptied at each status change. It is only cleared until
    /// the component is destroyed, because a disposed group would at once dispose whatever is added
    /// to it.
    /// </summary>
    private readonly CompositeDisposable stateView = new();
    /// <summary>
    /// Holds the status subscription alone, apart from stateView, so that a status change can drop
    /// the movie's subscriptions without ending the one that reported it.
    /// </summary>
    private CompositeDisposable statusView = new();

    public Studio? studio { get; set; }

    /// <summary>Open cast slots of the studio.</summary>
    public int maxCastChosen { get; private set; } = 1;

    public Node? start { get; init; }
    public Node? progress { get; init; }
    public Node? finish { get; init; }
    public Node? lockedAds { get; init; }
    public Node? lockedLevel { get; init; }

    public Text? featuringLength { get; init; }
    public Text? studioTutorialBonus { get; init; }
    public Button? makeAMovieBtn_start { get; init; }

    public Image? iconImg_progress { get; init; }
    public Image[] featuringImg_progress { get; init; } = [];
    public ProgressBar? progressBar_progress { get; init; }
    public Text? progressTimeTxt_progress { get; init; }
    public Button? skipGemBtn_progress { get; init; }
    public Button? skipAdBtn_progress { get; init; }
    public Text? gemSkipText { get; init; }
    public Text? adSkipText { get; init; }

    /// <summary>The skip lesson's pointing hand over the gem button.</summary>
    public Node? Handskip { get; init; }

    public Image? iconImg_finish { get; init; }
    public Button? finishBtn_finish { get; init; }

    public Button? unlockBtn_lockedAds { get; init; }
    /// <summary>
    /// Null on the card of studio 0, which has nothing to buy; the same goes for unlockStudioCost.
    /// </summary>
    public Button? unlockPermanent { get; init; }
    public Text? unlockStudioCost { get; init; }

    /// <summary>The texts that show the studio's number, in the studio's colour.</summary>
    public Text[] studioNumber { get; init; } = [];

    /// <summary>
    /// Indexed by studio number; StudioGallery reads it without wrapping, so it needs an entry for
    /// each studio.
    /// </summary>
    public static readonly SKColor[] colorText = [Palette.Violet, Palette.Pink, Palette.Blue];

    public void Open()
    {
        if (studio is not { } s)
            return;
        foreach (var number in studioNumber)
        {
            number.Content = Terms.Format(
                "UI/MENU_STUDIO_MAKINGMOVIE_TITLESTUDIO",
                s.studioNumber + 1
            );
            // The remainder keeps the index in range; a number of 3 would take the first colour
            // again.
            number.Color = colorText[s.studioNumber % colorText.Length];
        }
        WriteStudioTutorialBonus(s.tutorialBonus);
        // Ending the previous group first means that opening twice leaves one status observer, not
        // two.
        statusView.Dispose();
        statusView = new();
        // A ReactiveProperty passes on its current value when subscribed to, so the right face
        // shows at once and not only at the next change.
        s.status.Subscribe(
                this,
                static (status, self) =>
                {
                    self.ChangeView(status);
                    self.ChangeObserver(status);
                }
            )
            .AddTo(statusView);
        WriteFeaturingLength();
    }

    public void Close()
    {
        // Clear, unlike Dispose, leaves the groups usable; the face stays as it was, but no longer
        // follows the studio.
        stateView.Clear();
        statusView.Clear();
    }

    protected override void OnDestroy()
    {
        stateView.Dispose();
        statusView.Dispose();
    }

    public void WriteStudioTutorialBonus(int bonus)
    {
        if (studioTutorialBonus is null)
            return;
        // With no bonus movies left the line is emptied, not hidden.
        studioTutorialBonus.Content =
            bonus > 0 ? Terms.Format("UI/MENU_STUDIO_START_TUTORIALBONUS", bonus) : "";
    }

    /// <summary>Counts the studio's open cast slots.</summary>
    public int CheckMaxChosen()
    {
        // A card without a studio counts the slots of studio 0.
        maxCastChosen = OpenSlots(studio?.studioNumber ?? 0);
        return maxCastChosen;
    }

    /// <summary>The open cast slots of a studio in the unlock grid.</summary>
    public static int OpenSlots(int studioNumber)
    {
        // With no unlock grid available one slot counts as open, the same number maxCastChosen
        // starts with.
        if (UnlockPersistence.Instance is not { } unlocks)
            return 1;
        var count = 0;
        // Counts the open slots in the studio's row wherever they stand: open, closed, open gives
        // 2.
        for (var slot = 0; slot < UnlockPersistence.CastSlots; slot++)
            if (unlocks.UnlockSlot[studioNumber, slot])
                count++;
        return count;
    }

    public void WriteFeaturingLength()
    {
        // The 0 is fixed, as this face shows before a cast is chosen; two open slots give "(0/2)".
        if (featuringLength is not null)
            featuringLength.Content = "(0/" + Invariant.Text(CheckMaxChosen()) + ")";
    }

    /// <summary>
    /// Shows the face that matches the status and hides the others; lockedLevel stays hidden for
    /// every status.
    /// </summary>
    public void ChangeView(StudioStatus status)
    {
        start?.SetActive(status == StudioStatus.START);
        progress?.SetActive(status == StudioStatus.PROGRESS);
        finish?.SetActive(status == StudioStatus.FINISH);
        lockedAds?.SetActive(status == StudioStatus.LOCKED_ADS);
        lockedLevel?.SetActive(false);
        if (iconImg_finish is not null)
            iconImg_finish.Picture = SealOf(studio);
    }

    /// <summary>
    /// Prefers the seal of the studio's genre; with no genre set it falls back to the studio's
    /// icon, and with no studio to null, which empties the picture.
    /// </summary>
    private static string? SealOf(Studio? s) =>
        s?.genre.Value is { } g ? GenreArt.Seal(g.model.G2U_ID) : s?.icon.Value;

    public void ChangeObserver(StudioStatus status)
    {
        // Cleared before the status check, so leaving production ends the old subscriptions and a
        // new movie does not add a second set.
        stateView.Clear();
        if (status != StudioStatus.PROGRESS || studio is not { } s)
            return;
        s.icon.Subscribe(this, static (icon, self) => self.ShowIcon(icon)).AddTo(stateView);
        s.featuring.Subscribe(this, static (cast, self) => self.ChangeFeaturing(cast))
            .AddTo(stateView);
        // Each tick also reads the production time afresh; a change to the time alone shows at the
        // next tick, since only the progress is observed.
        s.durationProgress.Subscribe(
                this,
                static (done, self) =>
                {
                    self.CalculateProgressBar(done, self.studio?.durationTime.Value ?? 0);
                    if (self.studio is { } running)
                        self.WriteAdSkip(running.Remaining);
                }
            )
            .AddTo(stateView);
    }

    private void ShowIcon(string? icon)
    {
        if (iconImg_progress is not null)
            iconImg_progress.Picture = icon;
    }

    public void ChangeFeaturing(Talent[] cast)
    {
        for (var i = 0; i < featuringImg_progress.Length; i++)
        {
            // The parent is the round frame that StudioCard puts about each portrait. With three
            // portraits and a cast of two, the third frame is hidden; cast members beyond the last
            // portrait are not shown.
            var image = featuringImg_progress[i];
            (image.Node.Parent ?? image.Node).SetActive(i < cast.Length);
            if (i < cast.Length)
                CastFace.Show(image.Node, cast[i]);
        }
    }

    /// <summary>
    /// Bar and label are worked out from the same pair of seconds, so they agree with each other.
    /// </summary>
    public void CalculateProgressBar(float done, float time)
    {
        if (progressBar_progress is not null)
            progressBar_progress.Value = CardProgress.Fraction(done, time);
        if (progressTimeTxt_progress is not null)
            progressTimeTxt_progress.Content = DurationText.ToTime(
                CardProgress.TimeLeft(done, time)
            );
    }

    /// <summary>
    /// Called by the studio's own observer of gemToSkip, not by a subscription of this card, so the
    /// price is also written while the card is closed.
    /// </summary>
    public void WriteGemSkip(int gems)
    {
        if (gemSkipText is not null)
            gemSkipText.Content = Invariant.Text(gems);
    }

    /// <summary>The video label: "Finish" once a video would end the movie, else the minutes it takes off.</summary>
    public void WriteAdSkip(float remaining)
    {
        if (adSkipText is null)
            return;
        // The cut is in seconds and the label in minutes: a cut of 300 would read as 5, and with
        // 300 or fewer seconds left the label is "Finish". A negative remainder, after a tick
        // overshot, also gives "Finish".
        var cut = Database.World.videoAdsCutTime;
        adSkipText.Content =
            remaining <= cut
                ? Terms.Get("Extra/FINISH")
                : Terms.Format("Extra/SKIPTIMER", cut / DurationText.SecondsPerMinute);
    }

    public void WriteUnlockCost(double price)
    {
        if (unlockStudioCost is not null)
            unlockStudioCost.Content = Utility.ToAbbreviation(price);
    }
}
