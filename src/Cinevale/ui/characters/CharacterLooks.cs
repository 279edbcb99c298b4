using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>Ready-made looks: the three leads and a dozen more to cast.</summary>
public static class CharacterLooks
{
    /// <summary>
    /// Same value as StandInColor.Main's base, so as a main colour it leaves the cloth as drawn:
    /// the shade's red channel gives 74 * 58 / 74 = 58 again.
    /// </summary>
    private static readonly SKColor Blue = new(0x4A, 0x90, 0xE3);
    /// <summary>
    /// Only the base tone is set here; StandInColor.Derive mixes the rest. As a main colour this
    /// gives the shade #3C9F5A, its red being 76 * 58 / 74, rounded to 60.
    /// </summary>
    private static readonly SKColor Green = new(0x4C, 0xC9, 0x6F);
    /// <summary>
    /// Red is already 255, so a highlight can lift only green and blue: as a main colour it gives
    /// #FFA3D5.
    /// </summary>
    private static readonly SKColor Pink = new(0xFF, 0x6F, 0xB5);
    private static readonly SKColor Violet = new(0x7A, 0x4B, 0xD6);
    private static readonly SKColor Orange = new(0xFF, 0xB0, 0x2E);
    private static readonly SKColor Teal = new(0x2F, 0xB8, 0xAC);
    private static readonly SKColor Red = new(0xE8, 0x48, 0x4E);
    private static readonly SKColor Gold = new(0xFF, 0xD2, 0x41);
    /// <summary>
    /// The looks here use it only as trim, where the derived shade is the tan #D9C697, since blue
    /// keeps just 43/65 of its value.
    /// </summary>
    private static readonly SKColor Cream = new(0xFF, 0xF6, 0xE5);
    private static readonly SKColor Night = new(0x3A, 0x2A, 0x5C);
    /// <summary>
    /// The first overalls in the sheet take it for both main and legs, so that bib and trousers
    /// match.
    /// </summary>
    private static readonly SKColor Denim = new(0x3C, 0x5A, 0x9E);
    private static readonly SKColor Brown = new(0x8A, 0x5A, 0x3E);

    public static readonly CharacterLook Director = new(
        HairStyle.Short,
        CharacterColors.HairBrown,
        Costume.Suit,
        new(Blue, Gold, Red, CharacterColors.Trousers),
        Prop.Megaphone,
        CharacterColors.SkinLight,
        Headwear.Beret
    );

    /// <summary>
    /// Costume.Hero is the one costume for which CharacterParts.CapeOf returns a picture, and it
    /// also selects the boots and long sleeves.
    /// </summary>
    public static readonly CharacterLook ActionHero = new(
        HairStyle.Spiky,
        CharacterColors.HairBlack,
        Costume.Hero,
        new(Green, Gold, Red, CharacterColors.Trousers),
        Prop.Sword,
        CharacterColors.SkinBrown,
        Headwear.Headband
    );

    public static readonly CharacterLook Starlet = new(
        HairStyle.Long,
        CharacterColors.HairBlonde,
        Costume.Dress,
        new(Pink, Gold, Pink, CharacterColors.Trousers),
        Prop.Wand,
        CharacterColors.SkinFair,
        Headwear.Bow,
        Expression.Cheer
    );

    /// <summary>The studio's usher, in the red coat and cap of the house, who keeps the stage door.</summary>
    public static readonly CharacterLook Usher = new(
        HairStyle.Short,
        CharacterColors.HairBlack,
        Costume.Coat,
        new(Red, Gold, Red, Night),
        Prop.None,
        CharacterColors.SkinBrown,
        Headwear.Cap
    );

    /// <summary>A fan at the stage door, camera up for whoever comes out.</summary>
    public static readonly CharacterLook Fan = new(
        HairStyle.Ponytail,
        CharacterColors.HairGinger,
        Costume.Tee,
        new(Pink, Cream, Violet, Denim),
        Prop.Camera,
        CharacterColors.SkinFair,
        Headwear.None,
        Expression.Cheer
    );

    /// <summary>Twelve looks that between them wear every part.</summary>
    public static readonly IReadOnlyList<CharacterLook> Sheet =
    [
        new(
            HairStyle.Bun,
            CharacterColors.HairBlack,
            Costume.Coat,
            new(Violet, Gold, Red, Night),
            Prop.Script,
            CharacterColors.SkinTan,
            Headwear.Glasses
        ),
        new(
            HairStyle.Curly,
            CharacterColors.HairGinger,
            Costume.Overalls,
            new(Denim, Orange, Red, Denim),
            Prop.Camera,
            CharacterColors.SkinFair,
            Headwear.Cap
        ),
        new(
            HairStyle.Ponytail,
            CharacterColors.HairBrown,
            Costume.Tee,
            new(Teal, Cream, Orange, Night),
            Prop.Microphone,
            CharacterColors.SkinDeep,
            Headwear.Headphones
        ),
        new(
            HairStyle.Bald,
            CharacterColors.HairSilver,
            Costume.Suit,
            new(Night, Gold, Red, Night),
            Prop.Coffee,
            CharacterColors.SkinLight,
            Headwear.TopHat
        ),
        new(
            HairStyle.Bob,
            CharacterColors.HairPink,
            Costume.Dress,
            new(Violet, Cream, Gold, Night),
            Prop.Microphone,
            CharacterColors.SkinBrown,
            Headwear.Tiara,
            Expression.Cheer
        ),
        new(
            HairStyle.Short,
            CharacterColors.HairGinger,
            Costume.Vest,
            new(Brown, Gold, Red, Denim),
            Prop.Clapper,
            CharacterColors.SkinTan,
            Headwear.Cowboy
        ),
        new(
            HairStyle.Spiky,
            CharacterColors.HairBlue,
            Costume.Tee,
            new(Orange, Gold, Teal, Night),
            Prop.None,
            CharacterColors.SkinFair,
            Headwear.Shades,
            Expression.Cheer
        ),
        new(
            HairStyle.Long,
            CharacterColors.HairBlack,
            Costume.Coat,
            new(Red, Gold, Night, Night),
            Prop.Script,
            CharacterColors.SkinDeep,
            Headwear.None
        ),
        new(
            HairStyle.Curly,
            CharacterColors.HairBrown,
            Costume.Hero,
            new(Violet, Gold, Orange, Night),
            Prop.Sword,
            CharacterColors.SkinDeep,
            Headwear.None
        ),
        new(
            HairStyle.Bun,
            CharacterColors.HairBlonde,
            Costume.Overalls,
            new(Green, Cream, Pink, Denim),
            Prop.Coffee,
            CharacterColors.SkinLight,
            Headwear.Bow
        ),
        new(
            HairStyle.Ponytail,
            CharacterColors.HairSilver,
            Costume.Vest,
            new(Teal, Gold, Violet, Night),
            Prop.Camera,
            CharacterColors.SkinBrown,
            Headwear.Glasses
        ),
        new(
            HairStyle.Bob,
            CharacterColors.HairBrown,
            Costume.Suit,
            new(Pink, Cream, Red, Night),
            Prop.Clapper,
            CharacterColors.SkinTan,
            Headwear.Beret,
            Expression.Cheer
        ),
    ];
}
