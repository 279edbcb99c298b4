using System.Collections;
using System.Numerics;
using Cinevale.Engine;

namespace Cinevale;

/// <summary>
/// The opening dialogue's look: the darkened city and its vignette, the big bubble, the name panel with its field
/// and confirm button. Everything is hidden until the lesson wakes it.
/// </summary>
public sealed class EnterNameTutorialView : Component
{
    public const string VignetteAction = "action";

    /// <summary>Seconds from the vignette's "action" until the director's first line.</summary>
    public const float VignetteLineDelay = 1f;

    public required DialogueBubble bubble { get; init; }

    /// <summary>The darkening over the city, with its state "action" that lifts it to a vignette.</summary>
    public required Animator vignettePanel { get; init; }

    public required Node AskNamePanel { get; init; }

    public required TextField field { get; init; }

    public required Button nameBtn { get; init; }

    /// <summary>The hand on the name panel: on the field while it is empty, then on the confirm button.</summary>
    public required PointingHand handName { get; init; }

    /// <summary>The director on the street, kept out of sight until the first movie.</summary>
    public Node? directorChar { get; set; }

    /// <summary>The studio lot's building, hidden while the dialogue holds the screen.</summary>
    public StudioBuildingView? building { get; set; }

    public Node? bigConvoPanel => bubble.bigPanel;

    public Button bigConvoPanelBtn => bubble.smallConvoButton;

    /// <summary>The text the name field shows.</summary>
    public string inputField => this.field.Value;

    public void Wake(bool skipped, Action openFirstLine)
    {
        vignettePanel.Node.SetActive(true);
        bigConvoPanel?.SetActive(true);
        bigConvoPanelBtn.Interactable = false;
        directorChar?.SetActive(false);
        // The surface keeps the city from the player's taps until the dialogue ends, also in the pauses where no line
        // shows (before the first, while the vignette lifts): a tap there would open the studio's menu behind the
        // darkening, and the first movie's lesson would begin with its menu already open.
        bubble.HoldScreen();
        if (skipped)
            VignetteRoutine(director: false, openDirectorLine: null);
        this.StartRoutine(WakeRoutine(skipped, openFirstLine));
    }

    public void VignetteRoutine(bool director, Action? openDirectorLine) =>
        this.StartRoutine(Vignette(director, openDirectorLine));

    private IEnumerator Vignette(bool director, Action? openDirectorLine)
    {
        vignettePanel.Play(VignetteAction);
        yield return Wait.Seconds(VignetteLineDelay);
        if (director)
            openDirectorLine?.Invoke();
    }

    private IEnumerator WakeRoutine(bool skipped, Action openFirstLine)
    {
        if (skipped)
        {
            yield return Wait.Seconds(EnterNameTutorialPresenter.ShortFormDelay);
            ShowNamePanel();
            yield break;
        }
        yield return Wait.Seconds(EnterNameTutorialPresenter.FullFormDelay);
        openFirstLine();
    }

    public void ShowNamePanel()
    {
        AskNamePanel.SetActive(true);
        field.Focus();
        PointNameHand(DirectorName.CanConfirm(inputField));
    }

    /// <summary>Moves the panel's hand to what the player does next.</summary>
    public void PointNameHand(bool canConfirm)
    {
        // On the field the hand keeps to its right end, clear of the confirm button below.
        handName.Offset = canConfirm ? Vector2.Zero : new(FieldHandOffset, 0);
        handName.Point(canConfirm ? nameBtn.Node : field.Node);
    }

    /// <summary>How far right of the field's centre the hand points, in design units.</summary>
    public const float FieldHandOffset = 300;

    public void HideNamePanel() => AskNamePanel.SetActive(false);

    /// <summary>Takes the dialogue off the screen: the hand, the big panel and the darkening.</summary>
    public void Finish()
    {
        bubble.handTap?.Hide();
        bubble.BackToDefault();
        bigConvoPanel?.SetActive(false);
        AskNamePanel.SetActive(false);
        vignettePanel.Node.SetActive(false);
    }
}
