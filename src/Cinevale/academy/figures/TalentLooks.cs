using Cinevale.Ui.Characters;

namespace Cinevale;

/// <summary>
/// The look of every talent class: each line of evolution keeps a trade (props of the stage, the screen or the
/// voice), and each class its own haircut, costume, hat, prop and colours, so that it reads at icon size.
/// </summary>
public static class TalentLooks
{
    /// <summary>The look of the figure shown when a class has none of its own.</summary>
    public const string FallbackId = "director";

    private static readonly Dictionary<string, CharacterLook> looks = new(StringComparer.Ordinal)
    {
        // Hopeful: a plain tee and a big smile, nothing in hand yet.
        ["talent_000"] = new(
            HairStyle.Short,
            CharacterColors.HairBrown,
            Costume.Tee,
            new(FigureColors.Sky, FigureColors.Cream, FigureColors.Red, FigureColors.Denim),
            Prop.None,
            CharacterColors.SkinLight,
            Headwear.None,
            Expression.Smile
        ),
        // Stunt Double: a red jumpsuit and a headband.
        ["talent_037"] = new(
            HairStyle.Spiky,
            CharacterColors.HairGinger,
            Costume.Overalls,
            new(FigureColors.Red, FigureColors.Gold, FigureColors.Orange, FigureColors.Red),
            Prop.None,
            CharacterColors.SkinTan,
            Headwear.Headband,
            Expression.Cheer
        ),
        // Charmer: a pink dress and a bow.
        ["talent_002"] = new(
            HairStyle.Long,
            CharacterColors.HairBlonde,
            Costume.Dress,
            new(FigureColors.Pink, FigureColors.Gold, FigureColors.Pink, FigureColors.Night),
            Prop.None,
            CharacterColors.SkinFair,
            Headwear.Bow,
            Expression.Cheer
        ),
        // Method Student: a violet coat, round glasses and the script.
        ["talent_003"] = new(
            HairStyle.Curly,
            CharacterColors.HairBrown,
            Costume.Coat,
            new(FigureColors.Violet, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.Script,
            CharacterColors.SkinDeep,
            Headwear.Glasses,
            Expression.Smile
        ),
        // Background Extra: a brown vest, a cap and a coffee.
        ["talent_001"] = new(
            HairStyle.Bob,
            CharacterColors.HairBrown,
            Costume.Vest,
            new(FigureColors.Brown, FigureColors.Cream, FigureColors.Orange, FigureColors.Denim),
            Prop.Coffee,
            CharacterColors.SkinLight,
            Headwear.Cap,
            Expression.Smile
        ),
        // Action Hero: a green hero suit and a sword.
        ["talent_004"] = new(
            HairStyle.Spiky,
            CharacterColors.HairBlack,
            Costume.Hero,
            new(FigureColors.Green, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.Sword,
            CharacterColors.SkinBrown,
            Headwear.Headband,
            Expression.Smile
        ),
        // Daredevil: a red hero suit, a cap and a camera on the stunt.
        ["talent_012"] = new(
            HairStyle.Spiky,
            CharacterColors.HairBlonde,
            Costume.Hero,
            new(FigureColors.Red, FigureColors.Gold, FigureColors.Orange, FigureColors.Night),
            Prop.Camera,
            CharacterColors.SkinFair,
            Headwear.Cap,
            Expression.Cheer
        ),
        // Dancer: an orange dress, a ponytail and a headband.
        ["talent_005"] = new(
            HairStyle.Ponytail,
            CharacterColors.HairBlack,
            Costume.Dress,
            new(FigureColors.Orange, FigureColors.Gold, FigureColors.Pink, FigureColors.Night),
            Prop.None,
            CharacterColors.SkinBrown,
            Headwear.Headband,
            Expression.Cheer
        ),
        // Heartthrob: a red vest and shades.
        ["talent_006"] = new(
            HairStyle.Short,
            CharacterColors.HairBlonde,
            Costume.Vest,
            new(FigureColors.Red, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.None,
            CharacterColors.SkinTan,
            Headwear.Shades,
            Expression.Cheer
        ),
        // Comedian: a gold tee, glasses and a microphone.
        ["talent_007"] = new(
            HairStyle.Curly,
            CharacterColors.HairGinger,
            Costume.Tee,
            new(FigureColors.Gold, FigureColors.Red, FigureColors.Red, FigureColors.Denim),
            Prop.Microphone,
            CharacterColors.SkinFair,
            Headwear.Glasses,
            Expression.Cheer
        ),
        // Dramatic Lead: a dark coat, long hair and the script.
        ["talent_008"] = new(
            HairStyle.Long,
            CharacterColors.HairBlack,
            Costume.Coat,
            new(FigureColors.Night, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.Script,
            CharacterColors.SkinTan,
            Headwear.None,
            Expression.Smile
        ),
        // Character Actor: a brown suit, a top hat and a cup.
        ["talent_009"] = new(
            HairStyle.Bald,
            CharacterColors.HairSilver,
            Costume.Suit,
            new(FigureColors.Brown, FigureColors.Cream, FigureColors.Night, FigureColors.Brown),
            Prop.Coffee,
            CharacterColors.SkinBrown,
            Headwear.TopHat,
            Expression.Smile
        ),
        // Voice Artist: blue hair, headphones and a microphone.
        ["talent_011"] = new(
            HairStyle.Bob,
            CharacterColors.HairBlue,
            Costume.Tee,
            new(FigureColors.Violet, FigureColors.Cream, FigureColors.Teal, FigureColors.Night),
            Prop.Microphone,
            CharacterColors.SkinLight,
            Headwear.Headphones,
            Expression.Smile
        ),
        // Working Actor: denim overalls, a bun and a clapper.
        ["talent_010"] = new(
            HairStyle.Bun,
            CharacterColors.HairBrown,
            Costume.Overalls,
            new(FigureColors.Denim, FigureColors.Orange, FigureColors.Green, FigureColors.Denim),
            Prop.Clapper,
            CharacterColors.SkinDeep,
            Headwear.None,
            Expression.Smile
        ),
        // Blockbuster Legend: a gold hero suit, shades and a trophy.
        ["talent_013"] = new(
            HairStyle.Spiky,
            CharacterColors.HairBlonde,
            Costume.Hero,
            new(FigureColors.Gold, FigureColors.Red, FigureColors.Red, FigureColors.Night),
            Prop.Trophy,
            CharacterColors.SkinTan,
            Headwear.Shades,
            Expression.Cheer
        ),
        // Adventure Star: khaki overalls, a wide hat and a sword.
        ["talent_014"] = new(
            HairStyle.Ponytail,
            CharacterColors.HairBrown,
            Costume.Overalls,
            new(FigureColors.Olive, FigureColors.Brown, FigureColors.Brown, FigureColors.Brown),
            Prop.Sword,
            CharacterColors.SkinTan,
            Headwear.Cowboy,
            Expression.Smile
        ),
        // Horror Icon: a night-black cape and a wand.
        ["talent_031"] = new(
            HairStyle.Short,
            CharacterColors.HairBlack,
            Costume.Hero,
            new(FigureColors.Night, FigureColors.Red, FigureColors.Maroon, FigureColors.Black),
            Prop.Wand,
            CharacterColors.SkinFair,
            Headwear.None,
            Expression.Smile
        ),
        // Stunt Legend: silver spikes, a gold jumpsuit and a megaphone.
        ["talent_032"] = new(
            HairStyle.Spiky,
            CharacterColors.HairSilver,
            Costume.Overalls,
            new(FigureColors.Gold, FigureColors.Red, FigureColors.Red, FigureColors.Gold),
            Prop.Megaphone,
            CharacterColors.SkinBrown,
            Headwear.Headband,
            Expression.Cheer
        ),
        // Musical Star: a gold dress, a tiara and a microphone.
        ["talent_016"] = new(
            HairStyle.Bun,
            CharacterColors.HairPink,
            Costume.Dress,
            new(FigureColors.Gold, FigureColors.Pink, FigureColors.Pink, FigureColors.Night),
            Prop.Microphone,
            CharacterColors.SkinBrown,
            Headwear.Tiara,
            Expression.Cheer
        ),
        // Choreographer: a teal vest, headphones and a clapper.
        ["talent_017"] = new(
            HairStyle.Ponytail,
            CharacterColors.HairPink,
            Costume.Vest,
            new(FigureColors.Teal, FigureColors.Gold, FigureColors.Pink, FigureColors.Night),
            Prop.Clapper,
            CharacterColors.SkinFair,
            Headwear.Headphones,
            Expression.Smile
        ),
        // Screen Idol: a red dress, shades and a trophy.
        ["talent_018"] = new(
            HairStyle.Long,
            CharacterColors.HairBlack,
            Costume.Dress,
            new(FigureColors.Red, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.Trophy,
            CharacterColors.SkinDeep,
            Headwear.Shades,
            Expression.Cheer
        ),
        // Reality TV Star: a pink tee, shades and a camera.
        ["talent_019"] = new(
            HairStyle.Bob,
            CharacterColors.HairBlonde,
            Costume.Tee,
            new(FigureColors.Pink, FigureColors.Gold, FigureColors.Pink, FigureColors.Denim),
            Prop.Camera,
            CharacterColors.SkinTan,
            Headwear.Shades,
            Expression.Cheer
        ),
        // Sitcom Royalty: a violet suit, a tiara and a cup.
        ["talent_020"] = new(
            HairStyle.Curly,
            CharacterColors.HairBlack,
            Costume.Suit,
            new(FigureColors.Violet, FigureColors.Gold, FigureColors.Gold, FigureColors.Night),
            Prop.Coffee,
            CharacterColors.SkinDeep,
            Headwear.Tiara,
            Expression.Cheer
        ),
        // Stand-up Legend: a maroon suit, a bald head and a microphone.
        ["talent_021"] = new(
            HairStyle.Bald,
            CharacterColors.HairBrown,
            Costume.Suit,
            new(FigureColors.Maroon, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.Microphone,
            CharacterColors.SkinTan,
            Headwear.None,
            Expression.Cheer
        ),
        // Award Magnet: a white suit, a beret and a trophy.
        ["talent_022"] = new(
            HairStyle.Short,
            CharacterColors.HairSilver,
            Costume.Suit,
            new(FigureColors.White, FigureColors.Gold, FigureColors.Red, FigureColors.Night),
            Prop.Trophy,
            CharacterColors.SkinLight,
            Headwear.Beret,
            Expression.Smile
        ),
        // Stage Veteran: a maroon coat, a top hat and the script.
        ["talent_023"] = new(
            HairStyle.Curly,
            CharacterColors.HairSilver,
            Costume.Coat,
            new(FigureColors.Maroon, FigureColors.Gold, FigureColors.Night, FigureColors.Night),
            Prop.Script,
            CharacterColors.SkinFair,
            Headwear.TopHat,
            Expression.Smile
        ),
        // Chameleon: a green coat, shades and the script.
        ["talent_024"] = new(
            HairStyle.Bob,
            CharacterColors.HairGinger,
            Costume.Coat,
            new(FigureColors.Green, FigureColors.Cream, FigureColors.Night, FigureColors.Night),
            Prop.Script,
            CharacterColors.SkinBrown,
            Headwear.Shades,
            Expression.Smile
        ),
        // Western Legend: a brown vest, a cowboy hat and a sword.
        ["talent_026"] = new(
            HairStyle.Short,
            CharacterColors.HairBrown,
            Costume.Vest,
            new(FigureColors.Brown, FigureColors.Gold, FigureColors.Red, FigureColors.Denim),
            Prop.Sword,
            CharacterColors.SkinTan,
            Headwear.Cowboy,
            Expression.Smile
        ),
        // Indie Darling: an orange coat, a beret and a camera.
        ["talent_027"] = new(
            HairStyle.Bun,
            CharacterColors.HairGinger,
            Costume.Coat,
            new(FigureColors.Orange, FigureColors.Cream, FigureColors.Violet, FigureColors.Night),
            Prop.Camera,
            CharacterColors.SkinFair,
            Headwear.Beret,
            Expression.Cheer
        ),
        // Soap Opera Star: a pink suit, a bow and a coffee.
        ["talent_028"] = new(
            HairStyle.Long,
            CharacterColors.HairPink,
            Costume.Suit,
            new(FigureColors.Pink, FigureColors.Cream, FigureColors.Red, FigureColors.Night),
            Prop.Coffee,
            CharacterColors.SkinLight,
            Headwear.Bow,
            Expression.Cheer
        ),
        // Animation Legend: a sky tee, a cap and a wand.
        ["talent_029"] = new(
            HairStyle.Spiky,
            CharacterColors.HairBlue,
            Costume.Tee,
            new(FigureColors.Sky, FigureColors.Gold, FigureColors.Orange, FigureColors.Night),
            Prop.Wand,
            CharacterColors.SkinBrown,
            Headwear.Cap,
            Expression.Cheer
        ),
        // Narrator: a night vest, glasses and a microphone.
        ["talent_030"] = new(
            HairStyle.Bald,
            CharacterColors.HairBlack,
            Costume.Vest,
            new(FigureColors.Night, FigureColors.Gold, FigureColors.Teal, FigureColors.Night),
            Prop.Microphone,
            CharacterColors.SkinDeep,
            Headwear.Glasses,
            Expression.Smile
        ),
    };

    /// <summary>Every class id that has a look of its own.</summary>
    public static IEnumerable<string> Ids => looks.Keys;

    public static bool Has(string classId) => looks.ContainsKey(classId);

    /// <summary>The class's look, or the director's for a class without one.</summary>
    public static CharacterLook For(string? classId) =>
        classId is not null && looks.TryGetValue(classId, out var look)
            ? look
            : CharacterLooks.Director;
}
