using Cinevale.Engine;
using Cinevale.Engine.Formatting;

namespace Cinevale;

/// <summary>
/// The TV lesson's screen: its bubble, the page hint, the hand that shows the first show's unlock and then its
/// upgrade, and its own copy of a show row, laid over the first show's real row above a lighter dim while the
/// show's yield is explained.
/// </summary>
public sealed class TvShowTutorialView : BuildingLessonView
{
    /// <summary>The line whose placeholders are the first show's yield and its collect time.</summary>
    public const int YieldLine = 43;

    public PointingHand handTvTutor { get; init; } = null!;

    /// <summary>The station's show list, whose first row the lesson points at and covers with its copy.</summary>
    public TVShowTableView? table { get; init; }

    /// <summary>The holder of the lesson's copy of a row, over its dim; hidden outside line 43.</summary>
    public ShowItemCopy copy { get; init; } = null!;

    /// <summary>The lesson's copy of a row.</summary>
    public ShowItemView showitem => copy.item;

    /// <summary>The first show's row in the list, or null before the list has it.</summary>
    public ShowItemView? FirstRow =>
        TvShowTutorialPresenter.FirstShow is { } show
            ? table?.views.FirstOrDefault(row => row.show == show)
            : null;

    public void movetoTvShowTutorial()
    {
        Prepare();
        openText(LineIds.Of(TvShowTutorialPresenter.FirstLine), director: false);
    }

    /// <summary>
    /// The next line. With <paramref name="masking"/> it offers no skip button and, once typed, lifts the first show's
    /// row over the dim; with <paramref name="format"/> its placeholders are the first show's yield and collect time.
    /// </summary>
    public void SwapText(
        string msg,
        bool director,
        bool disableMasking,
        Action? callback,
        bool masking = false,
        bool format = false
    )
    {
        overlay.SetActive(true);
        bubble.SwapText(
            msg,
            director,
            disableMasking: disableMasking,
            callback: callback,
            masking: masking ? Masking : null,
            args: format ? YieldWords() : []
        );
    }

    /// <summary>The first show's yield per collect, worked out afresh, and its collect time in seconds.</summary>
    private static object?[] YieldWords()
    {
        if (TvShowTutorialPresenter.FirstShow is not { } show)
            return [];
        show.CalculateYield();
        return
        [
            Utility.ToAbbreviation(show.yieldPerCollect.Value),
            Invariant.Text(show.collectTime),
        ];
    }

    /// <summary>The hand on the first show's unlock button.</summary>
    public void newTvShowTutorial()
    {
        if (FirstRow is { } row)
            handTvTutor.Point(row.unlockBtn_locked.Node);
    }

    /// <summary>The hand holds the first show's upgrade button down, as its hold buys level after level.</summary>
    public void upgradeTvShowHand()
    {
        if (FirstRow is { } row)
            handTvTutor.Point(row.upgradeBtn_unlocked.Node, HandGesture.Hold);
    }

    /// <summary>Line 43 with the first show's yield, over its lifted row.</summary>
    public void upgradeTvShowTutorial()
    {
        handTvTutor.Hide();
        if (TvShowTutorialPresenter.FirstShow is null)
            return;
        SwapText(
            LineIds.Of(YieldLine),
            director: false,
            disableMasking: false,
            callback: null,
            masking: true,
            format: true
        );
    }

    /// <summary>The copy, bound to the first show, is laid over its real row and lit over its dim.</summary>
    public void Masking()
    {
        if (TvShowTutorialPresenter.FirstShow is not { } show)
            return;
        showitem.show = show;
        copy.over.real = FirstRow?.Node;
        showitem.Node.Parent?.SetActive(true);
        showitem.Masking();
        copy.over.Now();
    }

    public void Unmask() => showitem.Unmask();

    /// <summary>True while the copy is on screen.</summary>
    public bool Masked => showitem.Node.ActiveInHierarchy;

    public void Finish()
    {
        handTvTutor.Hide();
        // Ended mid-line: the copy goes with the lesson, but the list is left as it is, for the page may be going.
        if (Masked)
            showitem.PutAway();
        CloseText();
    }
}
