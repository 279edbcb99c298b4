/*
 * Supplies the figure that the rig tests play, dress and draw: its JSON text, the parsed form and
 * a lookup that turns picture names into sprites. Those tests assert on exact numbers from the
 * JSON, such as bone heights, key times and sizes, so a change here moves their expected values.
 */
using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Rigs;

/// <summary>A small figure in the rig format: a body, a head that nods, hair and a prop from skins.</summary>
internal static class ExampleRig
{
    /// <summary>
    /// Bone offsets add up along the parents, so the head sits at 40 + 60 = 100 units. The prop
    /// slot names an attachment that the default skin lacks, so it stays empty until "prop/clapper"
    /// is worn. Picture names must be ones that Picture below knows.
    /// </summary>
    public const string Json = """
        {
          "name": "talent",
          "start": "idle",
          "bones": [
            { "name": "root" },
            { "name": "body", "parent": "root", "y": 40 },
            { "name": "head", "parent": "body", "y": 60 }
          ],
          "slots": [
            { "name": "body", "bone": "body", "attachment": "body" },
            { "name": "head", "bone": "head", "attachment": "head", "color": "#FFFFFF" },
            { "name": "hair", "bone": "head", "attachment": "hair" },
            { "name": "prop", "bone": "body", "attachment": "prop" }
          ],
          "skins": {
            "default": {
              "body": { "body": { "picture": "red", "width": 40, "height": 60 } },
              "head": { "head": { "picture": "red", "width": 50, "height": 50 },
                        "blink": { "picture": "blue", "width": 50, "height": 50 } },
              "hair": { "hair": { "picture": "blue", "y": 20, "width": 50, "height": 10 } }
            },
            "hair/bun": { "hair": { "hair": { "picture": "bun", "y": 30, "width": 30, "height": 30 } } },
            "prop/clapper": { "prop": { "prop": { "picture": "clapper", "x": 30, "width": 20, "height": 20 } } }
          },
          "animations": {
            "idle": {
              "duration": 1,
              "bones": { "head": { "rotate": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 10 }, { "time": 1, "value": 0 } ] } },
              "slots": { "head": { "attachment": [ { "time": 0.8, "name": "blink" }, { "time": 0.9, "name": "head" } ] } }
            },
            "action": {
              "duration": 0.6,
              "bones": { "body": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 0.3, "x": 0, "y": 30, "ease": "OutQuad" }, { "time": 0.6, "x": 0, "y": 0 } ],
                                   "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.3, "x": 1.2, "y": 0.8 } ] } },
              "events": [ { "time": 0.3, "name": "shout", "text": "director_slate" } ]
            }
          }
        }
        """;

    /// <summary>
    /// Parses on each read instead of keeping one instance, so broken JSON would surface in the
    /// test that reads it.
    /// </summary>
    public static RigData Data => RigJson.Parse(Json);

    /// <summary>Pictures of one flat colour each, filling their native size.</summary>
    public static Sprite? Picture(string path)
    {
        // SKColor.Empty is fully transparent and differs from the colours above, so it can mark an
        // unknown name, which gives null instead of a sprite.
        var color = path switch
        {
            "red" => SKColors.Red,
            "blue" => SKColors.Blue,
            "bun" or "clapper" => SKColors.Green,
            _ => SKColor.Empty,
        };
        if (color == SKColor.Empty)
            return null;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 10, 10));
        using var paint = new SKPaint { Color = color };
        canvas.DrawRect(0, 0, 10, 10, paint);
        // EndRecording hands back a separate picture object, which stays usable after the recorder
        // and paint are disposed.
        return new Sprite(path, recorder.EndRecording(), new SKSize(10, 10));
    }
}
