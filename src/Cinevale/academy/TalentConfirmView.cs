/*
 * Builds and fills the window that asks about one talent. Build assembles the node tree once and
 * attaches the view to it, and Initialize puts the title in. Each Open then rewrites the class
 * line, the info text, the reward row, the window height and the portrait from the talent it is
 * given, so one window serves many talents. The view only displays: the presenter calls Initialize
 * and Open, subscribes to the two buttons and closes the view.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Formatting;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The small question of the rebirth and disband popups: the talent's portrait, class and level, a line of what
/// happens, the star reward when there is one, and the confirm and cancel answers.
/// </summary>
public sealed class TalentConfirmView : PopUpView
{
    /// <summary>
    /// The full size with the reward row in place; Open derives the shorter height from it.
    /// </summary>
    public static readonly Vector2 Size = new(880, 900);
    public const float PortraitSize = 200;

    /// <summary>The height of the star reward's row, in design units; a question without a reward is that much shorter.</summary>
    public const float RewardHeight = 80;

    /// <summary>
    /// Both terms are localisation keys, not shown text: Initialize resolves the title and each
    /// Open formats the info line.
    /// </summary>
    public string titleTerm { get; private init; } = "";
    public string infoTerm { get; private init; } = "";
    /// <summary>
    /// The parts from here down start as null and are assigned in Build, so a view made any other
    /// way has none of them.
    /// </summary>
    public LocalisedText titleTxt { get; private set; } = null!;
    public Text infoTxt { get; private set; } = null!;
    public Text classTxt { get; private set; } = null!;
    public Text rewardTxt { get; private set; } = null!;
    public Node rewardHolder { get; private set; } = null!;
    public Node portrait { get; private set; } = null!;
    public ThemedButton ConfirmBtn { get; private set; } = null!;
    public ThemedButton CancelBtn { get; private set; } = null!;

    public static TalentConfirmView Build(
        string name,
        string title,
        string info,
        string confirm,
        string cancel
    )
    {
        var window = new PopUpWindow(name, title, Size);
        var view = new TalentConfirmView { titleTerm = title, infoTerm = info };
        // 200 for the portrait plus 70 for the class line makes 270; the layout element below
        // repeats the sum, so change both together.
        var top = new Node("Talent") { SizeDelta = new(0, PortraitSize + 70) };
        top.AddComponent(new LayoutElement { PreferredHeight = PortraitSize + 70 });
        view.portrait = new Node("Portrait").Place(0, 35, PortraitSize, PortraitSize);
        view.portrait.AddComponent(
            new RoundedBox(Palette.Violet) { CornerRadius = 36, OutlineWidth = 5 }
        );
        // Open finds this holder as the portrait's first child, so nothing may be added to the
        // portrait before it.
        view.portrait.Add(new Node("Holder").Stretch(Theme.Outline).With(new RectMask()));
        top.Add(view.portrait);
        var cls = Theme
            .Words(Theme.BodySize, Palette.Violet)
            .Place(0, -PortraitSize / 2 - 5, 700, 50);
        view.classTxt = cls.RequireComponent<Text>();
        view.classTxt.Weight = FontWeight.Bold;
        top.Add(cls);
        window.Body.Add(top);
        view.infoTxt = window.AddParagraph("Info", 150);
        // With rich text off, markup characters in the formatted text show as they are.
        view.infoTxt.RichText = false;
        var reward = new PriceTag(Currency.Star, "", Theme.TitleSize, outlined: false);
        reward.AddComponent(new LayoutElement { PreferredHeight = RewardHeight });
        view.rewardTxt = reward.Amount;
        view.rewardHolder = reward;
        window.Body.Add(reward);
        view.CancelBtn = PopUpButtons.Answer(
            Theme.QuietButton(cancel),
            "Cancel",
            PopUpButtons.PairWidth
        );
        view.ConfirmBtn = PopUpButtons.Answer(
            Theme.DangerButton(confirm),
            "Confirm",
            PopUpButtons.PairWidth
        );
        window.Buttons.Add(view.CancelBtn.Node);
        window.Buttons.Add(view.ConfirmBtn.Node);
        view.titleTxt = window.Title;
        // Attaching the view to the window makes the window its Node, which is what Open resizes.
        window.AddComponent(view);
        return view;
    }

    public override void Initialize()
    {
        titleTxt.Show(titleTerm);
        base.Initialize();
    }

    /// <summary>Shows the talent; <paramref name="reward"/> above 0 shows the star reward too.</summary>
    public void Open(Talent talent, double reward)
    {
        var texts = TextTable.Of(Runtime);
        var className = texts.Get(Talent.ClassTerm + talent.model.G2U_ID);
        classTxt.Content =
            className
            + "  \u00b7  "
            + texts.Get(TalentProfileView.LevelTerm)
            + " "
            + Invariant.Text(talent.level.Value);
        // The info text receives the class name as its first argument and the abbreviated reward
        // as its second.
        infoTxt.Content = texts.Format(infoTerm, className, Utility.ToAbbreviation(reward));
        rewardHolder.SetActive(reward > 0);
        // Without its reward row the window closes up, leaving no bare paper above the buttons.
        Node.SizeDelta = Size with
        {
            Y = reward > 0 ? Size.Y : Size.Y - RewardHeight - Theme.Gap,
        };
        rewardTxt.Content = "+" + Utility.ToAbbreviation(reward);
        var holder = portrait.Children[0];
        // Loops over a copy, since destroying a face may change the child list.
        foreach (var old in holder.Children.ToArray())
            old.Destroy();
        var face = Ui.Characters.CharacterFactory.Icon(
            TalentLooks.For(talent.model.G2U_ID),
            PortraitSize - 2 * Theme.Outline
        );
        face.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        holder.Add(face);
        Show();
    }
}
