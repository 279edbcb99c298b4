/*
 * Makes the two pieces of the level-up effect, a rig for the burst and an animated label for the
 * caption, both invisible until played. Burst and Caption only build them; playing them is left to
 * the caller, by the names SpotView holds. They share no clock, the burst ending after 0.9 seconds
 * and the caption after 1.2, so the words outlast the stars. The rig's bones, pictures and keys
 * come from the JSON text at the end, parsed once and shared by the bursts.
 */
using System.Numerics;
using Cinevale.Engine;
using Cinevale.Ui;

namespace Cinevale;

/// <summary>
/// The level-up burst over a spot: a ring and rays of gold spreading from the figure's middle while four stars fly
/// out, and the caption that rises through it.
/// </summary>
public static class LevelUpBurst
{
    /// <summary>Where the burst's middle sits above the spot, in canvas units: about the figure's waist.</summary>
    public const float BurstHeight = 130;

    /// <summary>
    /// Where the caption starts and ends, above the spot, in canvas units: it rises through the burst over the
    /// figure and fades before its head, since just over the head each studio's number badge stands.
    /// </summary>
    public const float CaptionFrom = 150;

    /// <summary>
    /// The rise is 65 units, and both ends stay within the burst's 240 unit box, which reaches from
    /// 10 to 250 above the spot around its middle at 130.
    /// </summary>
    public const float CaptionTo = 215;

    /// <summary>
    /// Must stay above 0.8, since the caption's fade starts at that fixed time and ends at this
    /// one.
    /// </summary>
    public const float CaptionSeconds = 1.2f;

    public const string CaptionTerm = "Extra/LEVELUP";

    public const float CaptionWidth = 320;
    public const float CaptionHeight = 70;

    /// <summary>
    /// Filled on the first read of Data and kept, so bursts made later reuse the same object.
    /// </summary>
    private static RigData? data;

    /// <summary>The burst's rig: one animation, <see cref="SpotView.BurstAnimation"/>, that ends clear.</summary>
    public static RigData Data => data ??= RigJson.Parse(Json);

    /// <summary>A burst, hidden, to stand over a spot.</summary>
    public static Rig Burst()
    {
        // The box has the size of the rays picture. The ring, 200 wide, grows to 1.2 times and
        // just fills it with 240, while the rays at 1.15 times reach 276 and spill over.
        var node = new Node("Level Up Burst").Place(0, BurstHeight, 240, 240);
        // No animation is started here, and the slots' own colours have zero alpha, which keeps
        // the fresh burst hidden. It is no raycast target, so taps are not caught by it.
        var rig = node.AddComponent(new Rig(Data) { RaycastTarget = false });
        return rig;
    }

    /// <summary>The "Level up!" caption, hidden, with its one state.</summary>
    public static Animator Caption()
    {
        var label = Theme.Label(CaptionTerm, Theme.HeadingSize, Palette.Gold, outlined: true);
        label.Name = "Level Up Caption";
        label.Place(0, CaptionFrom, CaptionWidth, CaptionHeight);
        label.RequireComponent<Text>().RaycastTarget = false;
        var animator = label.AddComponent(new Animator());
        // The empty path means the label's own node. It pops from 0.6 to 1.1 times its size by 0.2
        // seconds, settles at 1 by 0.35, stays opaque until 0.8, then fades over the last 0.4. The
        // climb eases out, so at half time, 0.6 seconds, it has done three quarters of its way and
        // stands near 199.
        animator.AddState(
            new ClipBuilder(SpotView.CaptionState, CaptionSeconds)
                .Position("", 0, new Vector2(0, CaptionFrom))
                .Position("", CaptionSeconds, new Vector2(0, CaptionTo), Ease.OutQuad)
                .Scale("", 0, 0.6f)
                .Scale("", 0.2f, 1.1f, Ease.OutBack)
                .Scale("", 0.35f, 1f)
                .Alpha("", 0, 1)
                .Alpha("", 0.8f, 1)
                .Alpha("", CaptionSeconds, 0, Ease.InQuad)
                .Active("", 0, true)
                .Active("", CaptionSeconds, false)
                .Build()
        );
        // Off until played: the clip's first key turns the node on and its last turns it off
        // again, so no faded label is left active.
        label.SetActive(false);
        return animator;
    }

    /// <summary>
    /// The ring and stars are opaque from time 0, while the rays take 0.12 seconds to appear. The
    /// ring grows from 40 to 240 wide by 0.5 and is clear at 0.6, the stars stop at 0.8 and are
    /// clear at 0.85, and the rays last until 0.9. Each fade must finish within the duration, or
    /// the burst would end still showing.
    /// </summary>
    private const string Json = """
        {
          "name": "level_up_burst",
          "bones": [
            { "name": "root" },
            { "name": "rays", "parent": "root" },
            { "name": "ring", "parent": "root" },
            { "name": "star0", "parent": "root" },
            { "name": "star1", "parent": "root" },
            { "name": "star2", "parent": "root" },
            { "name": "star3", "parent": "root" }
          ],
          "slots": [
            { "name": "rays", "bone": "rays", "attachment": "rays", "color": "#FFFFFF00" },
            { "name": "ring", "bone": "ring", "attachment": "ring", "color": "#FFFFFF00" },
            { "name": "star0", "bone": "star0", "attachment": "star", "color": "#FFFFFF00" },
            { "name": "star1", "bone": "star1", "attachment": "star", "color": "#FFFFFF00" },
            { "name": "star2", "bone": "star2", "attachment": "star", "color": "#FFFFFF00" },
            { "name": "star3", "bone": "star3", "attachment": "star", "color": "#FFFFFF00" }
          ],
          "skins": {
            "default": {
              "rays": { "rays": { "picture": "city/spots/level_rays", "width": 240, "height": 240 } },
              "ring": { "ring": { "picture": "city/spots/level_ring", "width": 200, "height": 200 } },
              "star0": { "star": { "picture": "city/spots/level_star", "width": 64, "height": 64 } },
              "star1": { "star": { "picture": "city/spots/level_star", "width": 64, "height": 64 } },
              "star2": { "star": { "picture": "city/spots/level_star", "width": 64, "height": 64 } },
              "star3": { "star": { "picture": "city/spots/level_star", "width": 64, "height": 64 } }
            }
          },
          "animations": {
            "animation": {
              "duration": 0.9,
              "bones": {
                "rays": {
                  "rotate": [ { "time": 0, "value": 0 }, { "time": 0.9, "value": -50, "ease": "OutQuad" } ],
                  "scale": [ { "time": 0, "x": 0.3, "y": 0.3 }, { "time": 0.45, "x": 1.15, "y": 1.15, "ease": "OutQuad" } ]
                },
                "ring": {
                  "scale": [ { "time": 0, "x": 0.2, "y": 0.2 }, { "time": 0.5, "x": 1.2, "y": 1.2, "ease": "OutQuad" } ]
                },
                "star0": {
                  "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.8, "x": -110, "y": 70, "ease": "OutQuad" } ],
                  "scale": [ { "time": 0, "x": 0.4, "y": 0.4 }, { "time": 0.3, "x": 1.1, "y": 1.1 }, { "time": 0.8, "x": 0.6, "y": 0.6 } ]
                },
                "star1": {
                  "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.8, "x": 100, "y": 110, "ease": "OutQuad" } ],
                  "scale": [ { "time": 0, "x": 0.4, "y": 0.4 }, { "time": 0.3, "x": 1, "y": 1 }, { "time": 0.8, "x": 0.5, "y": 0.5 } ]
                },
                "star2": {
                  "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.8, "x": -70, "y": -60, "ease": "OutQuad" } ],
                  "scale": [ { "time": 0, "x": 0.3, "y": 0.3 }, { "time": 0.3, "x": 0.9, "y": 0.9 }, { "time": 0.8, "x": 0.5, "y": 0.5 } ]
                },
                "star3": {
                  "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.8, "x": 120, "y": -30, "ease": "OutQuad" } ],
                  "scale": [ { "time": 0, "x": 0.3, "y": 0.3 }, { "time": 0.3, "x": 0.9, "y": 0.9 }, { "time": 0.8, "x": 0.4, "y": 0.4 } ]
                }
              },
              "slots": {
                "rays": { "color": [ { "time": 0, "color": "#FFFFFF00" }, { "time": 0.12, "color": "#FFFFFFFF" }, { "time": 0.9, "color": "#FFFFFF00" } ] },
                "ring": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 0.6, "color": "#FFFFFF00" } ] },
                "star0": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 0.6, "color": "#FFFFFFFF" }, { "time": 0.85, "color": "#FFFFFF00" } ] },
                "star1": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 0.6, "color": "#FFFFFFFF" }, { "time": 0.85, "color": "#FFFFFF00" } ] },
                "star2": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 0.6, "color": "#FFFFFFFF" }, { "time": 0.85, "color": "#FFFFFF00" } ] },
                "star3": { "color": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 0.6, "color": "#FFFFFFFF" }, { "time": 0.85, "color": "#FFFFFF00" } ] }
              }
            }
          }
        }
        """;
}
