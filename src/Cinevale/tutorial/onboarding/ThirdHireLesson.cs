using Cinevale.Engine;
using R3;

namespace Cinevale;

/// <summary>
/// The third-hire lesson: once the third talent is hired and the lot entered, one line opens the second studio with
/// a few free movies. The key is written with the gift, so a game closed on the line shows it again.
/// </summary>
public sealed class ThirdHireLesson(UpgradeTalentTutorialPresenter owner) : IDisposable
{
    public const int Line = 37;
    public const int GiftStudio = 1;

    private readonly SerialDisposable main = new();
    private bool subscribed;

    public bool Running { get; private set; }

    private UpgradeTalentTutorialView view => owner.view;

    public void InitStart()
    {
        if (TutorialKeys.Exists(UpgradeTalentTutorialPresenter.ThirdHireKey))
        {
            TutorialKeys.Save(UpgradeTalentTutorialPresenter.ThirdHireKey);
            return;
        }
        owner.onHireThird += Begin;
        subscribed = true;
        if (UpgradeTalentTutorialPresenter.Slot(2) is { IsHired: true })
            LessonGate.Enter(
                ProgressionEvent.ThirdSlot,
                UpgradeTalentTutorialPresenter.HireThirdTutorial
            );
    }

    private void Begin()
    {
        if (TutorialKeys.Exists(UpgradeTalentTutorialPresenter.ThirdHireKey) || Running)
            return;
        Running = true;
        LessonReport.Start(ProgressionEvent.ThirdSlot);
        Unsubscribe();
        // The page change that calls this is still under way, and the studio's screens it opens next would leave a
        // line opened now stalled, its bubble empty over the game: the line waits for the next frame.
        Routines.Start(OpenLine(), null, owner);
    }

    private System.Collections.IEnumerator OpenLine()
    {
        yield return null;
        view.openText(
            UpgradeTalentTutorialPresenter.Line(Line),
            TutorialConvo.NORMAL,
            openStudio: true,
            disableMasking: false
        );
        main.Disposable = view.TapSurface.Take(1).Subscribe(this, static (_, self) => self.Tap());
    }

    private void Tap()
    {
        Running = false;
        view.CloseText();
        LessonReport.End(ProgressionEvent.ThirdSlot);
        if (SelectStudioPresenter.Instance is { } select && GiftStudio < select.studios.Count)
            select.studios[GiftStudio].TutorialThirdTalent();
        TutorialKeys.Save(UpgradeTalentTutorialPresenter.ThirdHireKey);
        main.Disposable = null;
        LessonGate.Leave(ProgressionEvent.ThirdSlot);
    }

    private void Unsubscribe()
    {
        if (!subscribed)
            return;
        subscribed = false;
        owner.onHireThird -= Begin;
    }

    public void Dispose()
    {
        Unsubscribe();
        main.Dispose();
    }
}
