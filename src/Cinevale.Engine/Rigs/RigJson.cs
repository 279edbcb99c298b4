/*
 * Turns rig JSON into a validated RigData in one pass over a parsed document. Parse opens the
 * document and gives errors the rig's name, Read builds bones, slots, skins and animations in that
 * order, and ReadAnimation turns names into indexes, so it needs the bones and slots to exist
 * first. The small helpers at the end decide what is optional: Text and Array treat a missing or
 * wrongly typed property as absent, Require refuses it, and Number falls back only when the
 * property is missing.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace Cinevale.Engine;

/// <summary>
/// Reads a rig from JSON. The format (every number in rig units, y up, degrees, seconds; colours "#RRGGBB" or
/// "#RRGGBBAA"; eases by their <see cref="Ease"/> name, linear when left out):
/// <code>
/// {
///   "name": "talent", "start": "idle",
///   "bones": [ { "name": "root" }, { "name": "head", "parent": "root", "x": 0, "y": 120, "rotation": 0, "scaleX": 1, "scaleY": 1 } ],
///   "slots": [ { "name": "face", "bone": "head", "attachment": "face", "color": "#FFFFFF" } ],
///   "skins": { "default": { "face": { "face": { "picture": "rigs/talent/face.svg", "x": 0, "y": 0, "rotation": 0, "width": 90, "height": 100 } } } },
///   "animations": {
///     "idle": {
///       "duration": 1.2,
///       "bones": { "head": { "rotate": [ { "time": 0, "value": 0 }, { "time": 0.6, "value": 4, "ease": "InOutSine" } ],
///                            "translate": [ { "time": 0, "x": 0, "y": 0 } ], "scale": [ { "time": 0, "x": 1, "y": 1 } ] } },
///       "slots": { "face": { "attachment": [ { "time": 1.1, "name": "blink" } ], "color": [ { "time": 0, "color": "#FFFFFF" } ] } },
///       "events": [ { "time": 0.6, "name": "step", "text": "footstep" } ]
///     }
///   }
/// }
/// </code>
/// A missing duration is the time of the last key. Anything wrong raises a <see cref="RigDataException"/> naming it.
/// </summary>
public static class RigJson
{
    /// <summary>
    /// The fallback name stands in for the rig's name when the text cannot be parsed or has no
    /// "name" string.
    /// </summary>
    public static RigData Parse(string json, string fallbackName = "rig")
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException ex)
        {
            throw new RigDataException(fallbackName, "the text is not JSON: " + ex.Message);
        }
        // Parsed elements are only readable until the document is disposed, so Read must copy
        // everything into lists and dictionaries before it returns; a lazy query kept in the
        // result would fail later.
        using (document)
        {
            var root = document.RootElement;
            // Read ahead of the try block so that the catch can name the rig in its message.
            var name = Text(root, "name") ?? fallbackName;
            try
            {
                return Read(root, name);
            }
            catch (Exception ex)
                when (ex is InvalidOperationException or FormatException or KeyNotFoundException)
            {
                // Wrong value kinds, malformed numbers or colours and the readers' own complaints
                // arrive here as general exceptions and leave with the rig's name. A
                // RigDataException from the RigData constructor is not in the filter and passes
                // through unchanged.
                throw new RigDataException(name, ex.Message);
            }
        }
    }

    /// <summary>
    /// Bones and slots keep their order in the text: the index becomes the timeline target, parents
    /// must come before children, and slots draw in that order.
    /// </summary>
    private static RigData Read(JsonElement root, string name)
    {
        var bones = Array(root, "bones")
            .Select(b => new BoneData(
                Require(b, "name"),
                Text(b, "parent"),
                Number(b, "x", 0),
                Number(b, "y", 0),
                Number(b, "rotation", 0),
                Number(b, "scaleX", 1),
                Number(b, "scaleY", 1)
            ))
            .ToList();
        // A slot without an attachment keeps null, and one without a colour is opaque white.
        var slots = Array(root, "slots")
            .Select(s => new SlotData(
                Require(s, "name"),
                Require(s, "bone"),
                Text(s, "attachment"),
                Color(Text(s, "color") ?? "#FFFFFF")
            ))
            .ToList();
        // Nested as skin, then slot, then attachment name. Slot names are not checked against the
        // slot list here, unlike those in animations.
        var skins = new Dictionary<string, RigSkin>();
        if (root.TryGetProperty("skins", out var skinsJson))
            foreach (var skinJson in skinsJson.EnumerateObject())
            {
                var skin = new RigSkin(skinJson.Name);
                foreach (var slot in skinJson.Value.EnumerateObject())
                foreach (var attachment in slot.Value.EnumerateObject())
                {
                    var a = attachment.Value;
                    skin.Add(
                        slot.Name,
                        attachment.Name,
                        new AttachmentData(
                            Require(a, "picture"),
                            Number(a, "x", 0),
                            Number(a, "y", 0),
                            Number(a, "rotation", 0),
                            Number(a, "width", 100),
                            Number(a, "height", 100)
                        )
                    );
                }
                // If a skin name occurs twice, the later skin replaces the earlier one whole; they
                // are not merged.
                skins[skin.Name] = skin;
            }
        // A first RigData without animations serves two ends: its constructor checks bone parents
        // and slot bones before any animation is read, and its IndexOf methods resolve the names
        // that animations use.
        var lookup = new RigData(name, bones, slots, skins, new Dictionary<string, RigAnimation>());
        var animations = new Dictionary<string, RigAnimation>();
        if (root.TryGetProperty("animations", out var animationsJson))
            foreach (var animation in animationsJson.EnumerateObject())
                animations[animation.Name] = ReadAnimation(lookup, animation.Name, animation.Value);
        // Built again with the animations filled in, because the constructor checks that the
        // starting animation exists among them.
        return new RigData(name, bones, slots, skins, animations, Text(root, "start"));
    }

    /// <summary>
    /// Gathers timelines, attachment keys and events first and creates the RigAnimation last, since
    /// its duration may depend on the latest key found on the way.
    /// </summary>
    private static RigAnimation ReadAnimation(RigData rig, string name, JsonElement json)
    {
        var timelines = new List<RigTimeline>();
        var attachments = new Dictionary<int, List<AttachmentKey>>();
        var events = new List<RigEventKey>();
        // Latest key time seen so far across bones, slots and events. With keys at 0 and 0.6, an
        // attachment swap at 1.1 and an event at 0.6 it ends at 1.1, which becomes the duration if
        // none is given.
        var last = 0f;
        if (json.TryGetProperty("bones", out var bonesJson))
            foreach (var bone in bonesJson.EnumerateObject())
            {
                var index = rig.IndexOfBone(bone.Name);
                if (index < 0)
                    throw new InvalidOperationException(
                        $"animation '{name}' keys an unknown bone '{bone.Name}'"
                    );
                foreach (var property in bone.Value.EnumerateObject())
                {
                    var kind = property.Name switch
                    {
                        "rotate" => RigTimelineKind.Rotate,
                        "translate" => RigTimelineKind.Translate,
                        "scale" => RigTimelineKind.Scale,
                        _ => throw new InvalidOperationException(
                            $"animation '{name}' has an unknown bone timeline '{property.Name}'"
                        ),
                    };
                    var timeline = new RigTimeline(index, kind);
                    // The value that changes nothing: scale keys multiply the setup scale, so a
                    // missing axis is 1, while translation is added, so it is 0.
                    var fallback = kind == RigTimelineKind.Scale ? 1 : 0;
                    foreach (var key in property.Value.EnumerateArray())
                    {
                        // Each kind of key shares one Vector4: a rotation uses only X, while
                        // translation and scale use X and Y.
                        var value =
                            kind == RigTimelineKind.Rotate
                                ? new Vector4(Number(key, "value", 0), 0, 0, 0)
                                : new Vector4(
                                    Number(key, "x", fallback),
                                    Number(key, "y", fallback),
                                    0,
                                    0
                                );
                        last = Math.Max(last, AddKey(timeline, key, value));
                    }
                    timelines.Add(timeline);
                }
            }
        if (json.TryGetProperty("slots", out var slotsJson))
            foreach (var slot in slotsJson.EnumerateObject())
            {
                var index = rig.IndexOfSlot(slot.Name);
                if (index < 0)
                    throw new InvalidOperationException(
                        $"animation '{name}' keys an unknown slot '{slot.Name}'"
                    );
                if (slot.Value.TryGetProperty("attachment", out var swaps))
                {
                    // Sorted here, so the text may list swaps in any order; keys at equal times
                    // keep their listed order. A key without a name is kept with a null name.
                    var keys = swaps
                        .EnumerateArray()
                        .Select(k => new AttachmentKey(Number(k, "time", 0), Text(k, "name")))
                        .OrderBy(k => k.Time)
                        .ToList();
                    attachments[index] = keys;
                    // The last key is the latest only because the list was just sorted; an empty
                    // list leaves the time as it was.
                    last = keys.Count > 0 ? Math.Max(last, keys[^1].Time) : last;
                }
                if (slot.Value.TryGetProperty("color", out var colors))
                {
                    var timeline = new RigTimeline(index, RigTimelineKind.Color);
                    foreach (var key in colors.EnumerateArray())
                    {
                        // Channels stay as 0 to 255 in the order red, green, blue, alpha, so
                        // "#FF800080" becomes (255, 128, 0, 128).
                        var c = Color(Require(key, "color"));
                        last = Math.Max(
                            last,
                            AddKey(timeline, key, new Vector4(c.Red, c.Green, c.Blue, c.Alpha))
                        );
                    }
                    timelines.Add(timeline);
                }
            }
        foreach (var e in Array(json, "events"))
        {
            events.Add(new RigEventKey(Number(e, "time", 0), Require(e, "name"), Text(e, "text")));
            last = Math.Max(last, events[^1].Time);
        }
        // A stated duration wins even when it is shorter than the last key; with no keys and no
        // duration the result is 0.
        var animation = new RigAnimation(name, Number(json, "duration", last));
        animation.Timelines.AddRange(timelines);
        foreach (var (slot, keys) in attachments)
            animation.Attachments[slot] = keys;
        // The animation promises its events in time order, so they are sorted on the way in, with
        // ties in listed order.
        animation.Events.AddRange(events.OrderBy(e => e.Time));
        return animation;
    }

    /// <summary>
    /// Adds one key to the curve and returns its time, so that the caller can extend the latest
    /// time.
    /// </summary>
    private static float AddKey(RigTimeline timeline, JsonElement key, Vector4 value)
    {
        var time = Number(key, "time", 0);
        // Names match case-sensitively, so "inoutsine" is refused where "InOutSine" is accepted. A
        // missing or non-string ease means linear.
        var ease = Text(key, "ease") is { } easeName
            ? Enum.TryParse<Ease>(easeName, ignoreCase: false, out var parsed)
                ? parsed
                : throw new InvalidOperationException($"unknown ease '{easeName}'")
            : Ease.Linear;
        timeline.Curve.Add(new Keyframe(time, value, ease));
        return time;
    }

    /// <summary>
    /// A missing property or one that is not an array gives an empty sequence, so a rig without
    /// "slots" or an animation without "events" reads normally.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement json, string property) =>
        json.TryGetProperty(property, out var array) && array.ValueKind == JsonValueKind.Array
            ? array.EnumerateArray().ToList()
            : [];

    /// <summary>
    /// Null covers both a missing property and one of another kind, so a number given as a name
    /// counts as no name.
    /// </summary>
    private static string? Text(JsonElement json, string property) =>
        json.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>
    /// The message includes the whole offending entry, since an entry without its name could not be
    /// pointed to otherwise.
    /// </summary>
    private static string Require(JsonElement json, string property) =>
        Text(json, property)
        ?? throw new InvalidOperationException($"an entry lacks its \"{property}\": {json}");

    /// <summary>
    /// The fallback applies only when the property is absent. One that is present but not a number,
    /// null included, makes GetSingle throw, and Parse reports it.
    /// </summary>
    private static float Number(JsonElement json, string property, float fallback) =>
        json.TryGetProperty(property, out var value) ? value.GetSingle() : fallback;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    internal static SKColor Color(string text)
    {
        // The leading "#" is optional, since only the digits after it are counted.
        var hex = text.TrimStart('#');
        if (hex.Length is not (6 or 8))
            throw new FormatException($"'{text}' is not a colour of the form #RRGGBB or #RRGGBBAA");
        var value = uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Six digits lack alpha, so they move up one byte and get an opaque one: FF8000 becomes
        // FF8000FF, the same layout as the eight-digit form, and the bytes below split it as 255,
        // 128, 0, 255.
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        return new SKColor(
            (byte)(value >> 24),
            (byte)(value >> 16),
            (byte)(value >> 8),
            (byte)value
        );
    }
}
