using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Galvorn.FSM;
using R3;

namespace Cinevale;

/// <summary>The academy lessons' hold on a slot: which stat buttons stay open, and the hand that points at them.</summary>
public sealed partial class Talent
{
    /// <summary>
    /// Whether a raise of <paramref name="stat"/> would be taken now with <paramref name="coins"/>; with no stat,
    /// whether one of the three would. A raise waits while the evolve lesson holds the game, needs a hired talent
    /// not waiting at a milestone and a stat that a lesson's lock leaves open, and must be paid in full. The stat
    /// buttons and every lesson that keeps the player at them ask this one rule.
    /// </summary>
    public bool CanRaise(ReactiveProperty<int>? stat, double coins) =>
        Player is { gameStatus: not GameStatus.TUTORIALEVOLVE }
        && status.Value == TalentStatus.HIRED
        && !isEvolvable.Value
        && IsOpenToLesson(stat)
        && upgradePrice.Value <= coins;

    private bool IsOpenToLesson(ReactiveProperty<int>? stat) =>
        upgradeLock.Value switch
        {
            UpgradeLock.None => true,
            UpgradeLock.PhysicalOnly => stat is null || stat == physical,
            UpgradeLock.CharismaOnly => stat is null || stat == charisma,
            _ => false,
        };

    /// <summary>A lesson locks every stat button, and with them the start of a milestone.</summary>
    public void disableUpgrade()
    {
        disableAnim = true;
        upgradeLock.Value = UpgradeLock.All;
    }

    /// <summary>A lesson opens the stat buttons again.</summary>
    public void enableUpgrade()
    {
        disableAnim = false;
        upgradeLock.Value = UpgradeLock.None;
    }

    /// <summary>A lesson leaves only the physical button open and points at it.</summary>
    public void upgradePhysicalOnly()
    {
        upgradeLock.Value = UpgradeLock.PhysicalOnly;
        hand.Value = LessonHand.Physical;
    }

    /// <summary>A lesson leaves only the charisma button open and points at it.</summary>
    public void upgradeCharismaOnly()
    {
        upgradeLock.Value = UpgradeLock.CharismaOnly;
        hand.Value = LessonHand.Charisma;
    }

    /// <summary>
    /// Not <paramref name="done"/>: the hand points at each stat button in turn, then rests, and again, until the
    /// lesson is done; done: the hand goes and the loop can never start again.
    /// </summary>
    public void UpgradeAll(bool done)
    {
        if (done)
            animHand = false;
        RestHand();
        if (!done && animHand)
            handLoop = Routines.Start(HandLoop(), HandAnimTag, owner: this);
    }

    private Routine? handLoop;

    /// <summary>
    /// The hand loop stops and the hand goes, for as long as the stat buttons could not do what the lesson asks;
    /// <see cref="UpgradeAll"/> starts it again.
    /// </summary>
    public void RestHand()
    {
        Routines.Stop(handLoop);
        handLoop = null;
        hand.Value = LessonHand.None;
    }

    private System.Collections.IEnumerator HandLoop()
    {
        var step = Wait.Seconds(HandStepSeconds);
        while (animHand)
        {
            hand.Value = LessonHand.Physical;
            yield return step;
            hand.Value = LessonHand.Charisma;
            yield return step;
            hand.Value = LessonHand.Acting;
            yield return step;
            hand.Value = LessonHand.None;
            yield return step;
        }
    }

    private void LiftLessonLock()
    {
        if (upgradeLock.Value == UpgradeLock.None)
            return;
        if (hand.Value is LessonHand.Physical or LessonHand.Charisma)
            hand.Value = LessonHand.None;
        disableAnim = false;
        upgradeLock.Value = UpgradeLock.None;
    }
}
