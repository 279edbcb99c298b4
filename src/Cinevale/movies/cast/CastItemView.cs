/*
 * Switches one cast row between a free face and a busy face, using the nodes CastRow built.
 * Cast.Open calls OpenAvailable or OpenUsed and, for a choosable talent, feeds isChecked into
 * ChangeCheck; Cast.RefreshOrder then writes the talent's place through WriteOrder. The view holds
 * no choice of its own: Cast handles the taps on chooseBtn_available and keeps the checked state.
 * A part left null is skipped.
 */
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>A talent's row in the cast list: its face, name, class, level and income, and a check once it is cast.</summary>
public sealed class CastItemView : Component
{
    public const float Width = MenuPage.RowWidth;
    public const float Height = 150;
    public const float CheckSeconds = 0.4f;
    /// <summary>
    /// CastRow also measures from this: the badge, the cover and the left edge of the text lines
    /// move with it.
    /// </summary>
    public const float FaceSize = 112;

    /// <summary>The marks over a busy talent's portrait: in a studio, or in a training or an evolution.</summary>
    public const string OnProduction = "ui/clapper";
    public const string OnEvolving = "ui/cap";

    public Node? available { get; init; }
    public Node? used { get; init; }
    public Image? iconImg { get; init; }
    public Text? nameTxt { get; init; }
    public Text? clasTxt { get; init; }
    public LevelBadge? levelBadge { get; init; }
    public Text? incomeTxt_available { get; init; }
    public Text? orderTxt_available { get; init; }
    public Image? checklist { get; init; }
    public Node? checklist_available { get; init; }
    public Node? unchecklist_available { get; init; }
    public Button? chooseBtn_available { get; init; }
    public Text? usedTxt_used { get; init; }
    public Text? usedTxt_info { get; init; }
    public Image? iconCover_used { get; init; }
    public Node? handMakeMovie { get; init; }

    /// <summary>
    /// Kept so that ChangeCheck can stop a fill still running when the check changes again.
    /// </summary>
    private Tween tween;

    /// <summary>
    /// Empties the check because a row can be opened again for another talent. Cast.Open subscribes
    /// to isChecked right after this, which delivers the current value at once, so ChangeCheck also
    /// stops a fill left from before.
    /// </summary>
    public void OpenAvailable(Talent t)
    {
        Node.SetActive(true);
        available?.SetActive(true);
        used?.SetActive(false);
        WriteTalent(t);
        if (incomeTxt_available is not null)
            incomeTxt_available.Content = CastIncome.Text(t.income.Value);
        if (checklist is not null)
            checklist.FillAmount = 0;
        checklist_available?.SetActive(false);
        orderTxt_available?.Node.SetActive(false);
        unchecklist_available?.SetActive(true);
    }

    public void OpenUsed(Talent t)
    {
        Node.SetActive(true);
        available?.SetActive(false);
        used?.SetActive(true);
        WriteTalent(t);
        // Both conditions must hold for the studio's text; any other talent shown here gets the
        // evolution or training text below.
        if (t.status.Value == TalentStatus.HIRED && t.studio.Value is { } studio)
        {
            Write(usedTxt_info, Terms.Get("UI/MENU_STUDIO_CAST_UNLOCKED_USEDCASTINFO"));
            // Studio numbers count from 0 but are shown from 1, so studioNumber 0 reads as 1.
            Write(
                usedTxt_used,
                Terms.Format("UI/MENU_STUDIO_MAKINGMOVIE_TITLESTUDIO", studio.studioNumber + 1)
            );
            Cover(OnProduction);
            return;
        }
        // The academy's own rule: an evolution owed after a rollback reads as an evolution, not as a training.
        Write(
            usedTxt_info,
            Terms.Get(
                t.NextIsEvolution
                    ? "UI/MENU_STUDIO_CAST_UNLOCKED_EVOLVECASTINFO"
                    : "UI/MENU_STUDIO_CAST_UNLOCKED_TRAINCASTINFO"
            )
        );
        Write(usedTxt_used, "");
        Cover(OnEvolving);
    }

    private void Cover(string picture)
    {
        if (iconCover_used is not null)
            iconCover_used.Picture = picture;
    }

    private void WriteTalent(Talent t)
    {
        if (iconImg is not null)
            CastFace.Show(iconImg.Node, t);
        Write(nameTxt, t.name.Value);
        Write(clasTxt, t.clas.Value);
        if (levelBadge is not null)
            levelBadge.Level = t.level.Value;
    }

    private static void Write(Text? text, string content)
    {
        if (text is not null)
            text.Content = content;
    }

    public void ChangeCheck(bool check)
    {
        // Must come first: after an uncheck within the 0.4 seconds, the old fill would run on and
        // its completion would show the order number on an unchecked row.
        tween.Kill();
        if (check)
        {
            checklist_available?.SetActive(true);
            // The order number waits for the fill to end; without a checklist image it stays
            // hidden.
            if (checklist is not null)
                tween = checklist
                    .TweenFill(1, CheckSeconds)
                    .OnComplete(() => orderTxt_available?.Node.SetActive(true));
        }
        else
        {
            if (checklist is not null)
                checklist.FillAmount = 0;
            checklist_available?.SetActive(false);
            orderTxt_available?.Node.SetActive(false);
        }
        unchecklist_available?.SetActive(!check);
    }

    /// <summary>
    /// Writes even while the number is hidden, so it is ready when the fill ends. Places count from
    /// 1; a talent missing from castChosen would give 0, from an index of -1.
    /// </summary>
    public void WriteOrder(int place) => Write(orderTxt_available, Invariant.Text(place));

    public void HideHand() => handMakeMovie?.SetActive(false);

    public void ShowHand() => handMakeMovie?.SetActive(true);
}
