using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The trophy hall on its city page: every owned trophy stands on a plinth before the hall, one place per row of the
/// trophy table; a new or upgraded trophy plays its effect there. A tap bounces the hall and its figures jump.
/// </summary>
public sealed class TrophyBuildingView : Component
{
    public const string UnlockTerm = "Extra/UNLOCK";
    public const string UpgradeTerm = "Extra/UPGRADE";
    public const float DisplaySize = 78;

    /// <summary>Seconds of a display's effect: the pop and the rising word.</summary>
    public const float EffectSeconds = 1.1f;

    public const float EffectRise = 90;

    /// <summary>Places per side, in rows of this many, on the pavement before the hall (the hall is 960 x 900).</summary>
    public const int PerRow = 3;

    public Node? building { get; private set; }
    public List<Node> animEffect { get; } = [];
    public List<Text> effectText { get; } = [];

    /// <summary>The hall's bounce and its grey-to-colour reveal.</summary>
    public BuildingMotion motion { get; private set; } = null!;

    public bool canAnim => motion.canAnim;

    /// <summary>Lays a display for every row of <paramref name="table"/> before <paramref name="hall"/>.</summary>
    public static TrophyBuildingView Build(Node hall, IReadOnlyList<TrophyModel> table)
    {
        var view = hall.AddComponent(
            new TrophyBuildingView
            {
                building = hall,
                motion = BuildingMotion.On(hall, UnlockKeys.Trophy),
            }
        );
        for (var i = 0; i < table.Count; i++)
        {
            var place = Place(i);
            var display = new Node("Display " + table[i].G2U_ID).Place(
                place.X,
                place.Y,
                DisplaySize,
                DisplaySize
            );
            display.AddComponent(
                new Image(TrophyTerms.Icon + table[i].teamID)
                {
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );
            var word = Theme.Words(Theme.CaptionSize, Palette.Gold, outlined: true);
            word.Place(0, DisplaySize / 2 + 20, 220, 40);
            word.SetActive(false);
            display.Add(word);
            hall.Add(display);
            view.animEffect.Add(display);
            view.effectText.Add(word.RequireComponent<Text>());
        }
        return view;
    }

    /// <summary>Alternately left and right of the doors, three to a row, front row first.</summary>
    public static Vector2 Place(int index)
    {
        var side = index % 2 == 0 ? -1 : 1;
        var slot = index / 2;
        return new Vector2(side * (FirstX + slot % PerRow * StepX), FrontY + slot / PerRow * StepY);
    }

    public const float FirstX = 230;
    public const float StepX = 90;
    public const float FrontY = -405;
    public const float StepY = 70;

    public void Initialize()
    {
        foreach (var display in animEffect)
            display.SetActive(false);
    }

    public void UnlockTrophy(int number)
    {
        if (number >= 0 && number < animEffect.Count)
            animEffect[number].SetActive(true);
    }

    /// <summary>Shows the display and plays its effect: unlock for a first copy, upgrade for a further one.</summary>
    public void UnlockNewTrophy(int number, bool first)
    {
        if (number < 0 || number >= animEffect.Count)
            return;
        var display = animEffect[number];
        display.SetActive(true);
        var word = effectText[number];
        word.Content = TextTable.Of(Runtime).Get(first ? UnlockTerm : UpgradeTerm);
        word.Node.KillTweens();
        word.Node.SetActive(true);
        word.Node.AnchoredPosition = new(0, DisplaySize / 2 + 20);
        word.Node.TweenAnchoredY(DisplaySize / 2 + 20 + EffectRise, EffectSeconds)
            .OnComplete(() => word.Node.SetActive(false));
        display.KillTweens();
        display.LocalScale = Vector2.One;
        display.TweenPunchScale(new Vector2(0.5f), EffectSeconds);
    }

    /// <summary>Bounces the hall; a second tap waits until the bounce is over.</summary>
    public void PlayAnimation(SpotView[] spots) => motion.PlayAnimation(spots);

    public void AnimAgain() => motion.AnimAgain();
}
