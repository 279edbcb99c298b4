using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The gift for a player whose save came from the old storage: the gems waiting, the director level that pays
/// them (or the next level, for a director already past it) or word that they were paid, and a bouncing
/// exclamation mark over the gift.
/// </summary>
public sealed class CompensationPopupView : PopUpView
{
    public const string TitleTerm = "UI/POPUP_COMPENSATION_TITLE";
    public const string InfoTerm = "UI/POPUP_COMPENSATION_INFO";
    public const string ButtonTerm = "UI/POPUP_COMPENSATION_BUTTON";
    public const string WaitInfoTerm = "UI/POPUP_COMPENSATION_INFO_WAIT";
    public const string WaitButtonTerm = "UI/POPUP_COMPENSATION_BUTTON_WAIT";
    public const string NextInfoTerm = "UI/POPUP_COMPENSATION_INFO_NEXT";
    public const string NextButtonTerm = "UI/POPUP_COMPENSATION_BUTTON_NEXT";
    public const string GemTerm = "UI/POPUP_COMPENSATION_GEM";

    /// <summary>How far the mark hops up and back down, in design units.</summary>
    public const float HopHeight = 50;

    /// <summary>How high each little arc of a hop rises, in design units.</summary>
    public const float HopPower = 10;

    public const int HopArcs = 2;
    public const float HopSeconds = 0.3f;

    public static readonly Vector2 Size = new(860, 800);

    public ThemedButton OkayButton { get; private set; } = null!;

    public LocalisedText titleText { get; private set; } = null!;

    public Text infoText { get; private set; } = null!;

    public Text buttonText { get; private set; } = null!;

    public Text gemNumber { get; private set; } = null!;

    public Node exclamation { get; private set; } = null!;

    public Sequence excSequence { get; private set; }

    /// <summary>Where the mark rests between openings.</summary>
    public Vector2 localpos { get; private set; }

    public static CompensationPopupView Build()
    {
        var window = new PopUpWindow("CompensationWindow", TitleTerm, Size);
        var gift = new Node("Gift") { SizeDelta = new(0, 220) };
        gift.AddComponent(new LayoutElement { PreferredHeight = 220 });
        gift.Add(
            new Node("Box") { SizeDelta = new(200, 200) }.With(
                new Image("popups/gift") { PreserveAspect = true, RaycastTarget = false }
            )
        );
        var mark = new Node("Exclamation")
        {
            SizeDelta = new(60, 110),
            AnchoredPosition = new(110, 70),
        };
        mark.AddComponent(
            new Image("popups/exclamation") { PreserveAspect = true, RaycastTarget = false }
        );
        gift.Add(mark);
        window.Body.Add(gift);
        var gems = Theme.Words(64, Palette.Blue, outlined: true);
        gems.Name = "Gems";
        gems.AddComponent(new LayoutElement { PreferredHeight = 90 });
        window.Body.Add(gems);
        var info = window.AddParagraph("Info", 140);
        var okay = PopUpButtons.Answer(
            Theme.PrimaryButton(ButtonTerm),
            "Okay",
            PopUpButtons.SingleWidth
        );
        // The button's words change with the state of the gift, so they are set as words, not as a fixed term.
        okay.Label!.Node.GetComponent<LocalisedText>()!.Destroy();
        window.Buttons.Add(okay.Node);
        var view = window.AddComponent(new CompensationPopupView());
        view.OkayButton = okay;
        view.titleText = window.Title;
        view.infoText = info;
        view.buttonText = okay.Label!;
        view.gemNumber = gems.RequireComponent<Text>();
        view.exclamation = mark;
        view.localpos = mark.AnchoredPosition;
        return view;
    }

    /// <summary>Shows the gift as the save has it: paid or waiting, and the gems when they are known.</summary>
    public void Open()
    {
        double? gems = Persistence.Exists(Compensation.TempGemKey)
            ? Persistence.Load<double>(Compensation.TempGemKey)
            : null;
        Open(
            Persistence.Exists(Compensation.FinishKey),
            gems,
            Database.World.compensationReward,
            PlayerPersistence.Instance?.directorLevel.Value ?? 1
        );
    }

    /// <summary>
    /// Shows the gift paid, or waiting for the director level <paramref name="level"/> that pays it; a director
    /// already there or past it (the gift is paid at a level-up, not by being at the level) is told it comes with
    /// the next level.
    /// </summary>
    public void Open(bool paid, double? gems, int level, int directorLevel)
    {
        Node.SetActive(true);
        titleText.Show(TitleTerm);
        var texts = TextTable.Of(Runtime);
        var (info, button) =
            paid ? (texts.Get(InfoTerm), texts.Get(ButtonTerm))
            : directorLevel >= level ? (texts.Get(NextInfoTerm), texts.Get(NextButtonTerm))
            : (texts.Format(WaitInfoTerm, level), texts.Format(WaitButtonTerm, level));
        infoText.Content = info;
        buttonText.Content = button;
        if (gems is { } owed)
            gemNumber.Content = texts.Format(GemTerm, Utility.ToAbbreviation(owed));
        Show();
        Hop();
    }

    public override void Close()
    {
        base.Close();
        excSequence.Kill();
        exclamation.AnchoredPosition = localpos;
    }

    private void Hop()
    {
        excSequence.Kill();
        localpos = exclamation.AnchoredPosition;
        var up = localpos + new Vector2(0, HopHeight);
        var down = localpos - new Vector2(0, HopHeight);
        excSequence = Tween
            .Sequence()
            .Append(
                exclamation.TweenJump(up, HopPower, HopArcs, HopSeconds).SetEase(Ease.InOutSine)
            )
            .Append(
                exclamation.TweenJump(down, HopPower, HopArcs, HopSeconds).SetEase(Ease.OutSine)
            )
            .SetLoops(-1);
    }
}
