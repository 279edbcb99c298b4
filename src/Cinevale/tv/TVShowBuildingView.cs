using System.Numerics;
using Cinevale.Engine;
using Cinevale.Engine.Localisation;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The station's building: a small screen per bought show along the foot of its big screen, lit at unlock, and a
/// caption that rises over a screen when its show levels up, opens or starts a new season. A tap makes the building
/// bounce and its figures jump, once until the bounce is over.
/// </summary>
public sealed class TVShowBuildingView : Component
{
    public const string UnlockTerm = "Extra/UNLOCK";
    public const string LevelUpTerm = "Extra/LEVELUP";

    /// <summary>Size of one show's screen and the gap between two, in canvas units.</summary>
    public const float DisplaySize = 52;

    public const float DisplayGap = 4;

    /// <summary>Where the row of screens sits, from the building picture's centre (960 x 900, y up).</summary>
    public static readonly Vector2 DisplayRow = new(0, -262);

    public const float PopSeconds = 0.15f;
    public const float CaptionRise = 90;
    public const float CaptionSeconds = 1.4f;

    public Node?[] showDisplay { get; set; } = [];

    /// <summary>The caption that rises over a display.</summary>
    public Text EffectText { get; set; } = null!;

    /// <summary>The building's bounce and its grey-to-colour reveal.</summary>
    public BuildingMotion motion { get; private set; } = null!;

    public bool canAnim => motion.canAnim;

    public static TVShowBuildingView On(Node building, IReadOnlyList<TVShowModel> rows)
    {
        var count = Math.Max(0, rows.Count - 1);
        var displays = new Node?[count];
        var width = count * DisplaySize + Math.Max(0, count - 1) * DisplayGap;
        for (var o = 0; o < count; o++)
        {
            var x = DisplayRow.X - width / 2 + DisplaySize / 2 + o * (DisplaySize + DisplayGap);
            var display = new Node("Display " + Engine.Formatting.Invariant.Text(o)).Place(
                x,
                DisplayRow.Y,
                DisplaySize,
                DisplaySize
            );
            display.AddComponent(
                new Image(Show.IconPath + rows[o + 1].G2U_ID)
                {
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );
            display.SetActive(false);
            building.Add(display);
            displays[o] = display;
        }
        var caption = Theme.Words(Theme.HeadingSize, Palette.Gold, outlined: true);
        caption.Place(0, DisplayRow.Y + 60, 600, 70);
        caption.Name = "Display Caption";
        caption.RequireComponent<Text>().RaycastTarget = false;
        caption.SetActive(false);
        building.Add(caption);
        return building.AddComponent(
            new TVShowBuildingView
            {
                showDisplay = displays,
                EffectText = caption.RequireComponent<Text>(),
                motion = BuildingMotion.On(building, UnlockKeys.TVShow),
            }
        );
    }

    private Node? DisplayOf(int order) =>
        order >= 0 && order < showDisplay.Length ? showDisplay[order] : null;

    public void Initialize()
    {
        foreach (var display in showDisplay)
            display?.SetActive(false);
    }

    public void UnlockShow(int order) => DisplayOf(order)?.SetActive(true);

    public void LockShow(int order) => DisplayOf(order)?.SetActive(false);

    /// <summary>A show was bought: its screen pops in under the "unlock" caption.</summary>
    public void UnlockNewShow(int order)
    {
        Caption(order, TextTable.Of(Runtime).Get(UnlockTerm));
        if (DisplayOf(order) is not { } display)
            return;
        display.SetActive(true);
        display.LocalScale = Vector2.Zero;
        display.TweenScale(1, PopSeconds);
    }

    /// <summary>Writes the caption without playing it.</summary>
    public void WriteText(string text) => EffectText.Content = text;

    public void UpgradeShow(int order)
    {
        Caption(order, TextTable.Of(Runtime).Get(LevelUpTerm));
        Pulse(order);
    }

    public void StartNextSeason(int order, string text)
    {
        Caption(order, text);
        Pulse(order);
    }

    private void Pulse(int order)
    {
        if (DisplayOf(order) is not { } display)
            return;
        display.LocalScale = Vector2.One;
        display.TweenPunchScale(new Vector2(0.3f, 0.3f), PopSeconds * 2);
    }

    private void Caption(int order, string text)
    {
        var node = EffectText.Node;
        EffectText.Content = text;
        var from = DisplayOf(order)?.AnchoredPosition.X ?? 0;
        node.SetActive(true);
        node.AnchoredPosition = new Vector2(Math.Clamp(from, -180, 180), DisplayRow.Y + 60);
        node.TweenAnchoredY(DisplayRow.Y + 60 + CaptionRise, CaptionSeconds)
            .OnComplete(() => node.SetActive(false));
    }

    /// <summary>The tap reaction: a bounce with its sound and a jump of every figure on the spots.</summary>
    public void PlayAnimation(IReadOnlyList<SpotView> spots) => motion.PlayAnimation(spots);

    public void AnimAgain() => motion.AnimAgain();
}
