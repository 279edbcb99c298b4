using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// The running engine's character parts: the shared rig built from the parts' frames, and each part read into a
/// picture once for every set of look colours that wears it.
/// </summary>
public sealed class CharacterArt : IRuntimeService
{
    private readonly Dictionary<string, string?> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Path, Palette Palette), Sprite?> sprites = [];
    private readonly Dictionary<Palette, ColorSwap> swaps = [];
    private Runtime? runtime;
    private RigData? rig;

    public static CharacterArt Of(Runtime runtime) => runtime.Services.Get<CharacterArt>();

    public void Attach(Runtime owner) => runtime = owner;

    /// <summary>The rig every figure shares.</summary>
    public RigData Rig => rig ??= CharacterRig.Build(Frame);

    /// <summary>Where a part lies around its joint; an empty frame when it cannot be read.</summary>
    public SKRect Frame(string path) =>
        Text(path) is { } text ? PartFrame.Read(text) : SKRect.Empty;

    /// <summary>A part in a look's colours, or null when it cannot be found or read.</summary>
    public Sprite? Picture(string path, CharacterLook look)
    {
        var palette = CharacterParts.TakesLookColors(path) ? Palette.Of(look) : default;
        if (sprites.TryGetValue((path, palette), out var known))
            return known;
        Sprite? sprite = null;
        if (Text(path) is { } text)
        {
            var swapped = palette == default ? text : SwapFor(palette, look).Apply(text);
            try
            {
                sprite = SvgSprites.FromText(path, swapped);
            }
            catch (Exception ex) when (ex is InvalidDataException or FormatException)
            {
                Owner.Log.Warning($"The part '{path}' cannot be read: {ex.Message}");
            }
        }
        sprites[(path, palette)] = sprite;
        return sprite;
    }

    private Runtime Owner =>
        runtime
        ?? throw new InvalidOperationException("Character art belongs to a running engine.");

    private ColorSwap SwapFor(Palette palette, CharacterLook look)
    {
        if (!swaps.TryGetValue(palette, out var swap))
            swaps[palette] = swap = ColorSwap.For(look);
        return swap;
    }

    private string? Text(string path)
    {
        if (texts.TryGetValue(path, out var known))
            return known;
        var root = Pictures.Of(Owner).Root;
        var file = root is null ? null : Pictures.FileFor(root, path);
        var text = file is not null && File.Exists(file) ? File.ReadAllText(file) : null;
        if (text is null)
            Owner.Log.Warning($"There is no character part '{path}'.");
        texts[path] = text;
        return text;
    }

    /// <summary>The colours that tell one dyed copy of a part from another.</summary>
    private readonly record struct Palette(SKColor Skin, SKColor Hair, CostumeColors? Costume)
    {
        public static Palette Of(CharacterLook look) => new(look.Skin, look.HairColor, look.Colors);
    }
}
