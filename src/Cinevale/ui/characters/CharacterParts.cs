namespace Cinevale.Ui.Characters;

/// <summary>
/// Which drawing each choice of a look is made of, by picture path. Every part is drawn around its joint: the
/// origin of its view box is where it fastens to its bone.
/// </summary>
public static class CharacterParts
{
    public const string Folder = "characters/";

    public const string Head = Folder + "head";
    public const string Shadow = Folder + "shadow";
    public const string Cape = Folder + "cape";

    /// <summary>The face every figure makes while it acts.</summary>
    public const string ActingFace = Folder + "face_cheer";

    public static string Face(Expression face) => Folder + "face_" + Lower(face);

    public static string Hair(HairStyle hair) => Folder + "hair_" + Lower(hair);

    /// <summary>The piece of a haircut that hangs behind the head, or null.</summary>
    public static string? HairBack(HairStyle hair) =>
        hair
            is HairStyle.Bob
                or HairStyle.Bun
                or HairStyle.Curly
                or HairStyle.Long
                or HairStyle.Ponytail
            ? Hair(hair) + "_back"
            : null;

    public static string? Hat(Headwear hat) =>
        hat == Headwear.None ? null : Folder + "hat_" + Lower(hat);

    public static string? Prop(Prop prop) =>
        prop == Characters.Prop.None ? null : Folder + "prop_" + Lower(prop);

    public static string Body(Costume costume) => Folder + "body_" + Lower(costume);

    public static string Arm(Costume costume) =>
        Folder
        + costume switch
        {
            Costume.Suit or Costume.Coat or Costume.Hero => "arm_sleeve",
            Costume.Tee or Costume.Overalls => "arm_short",
            _ => "arm_bare",
        };

    public static string Leg(Costume costume) =>
        Folder
        + costume switch
        {
            Costume.Dress => "leg_bare",
            Costume.Hero => "leg_boots",
            _ => "leg_trousers",
        };

    /// <summary>Only the hero wears a cape.</summary>
    public static string? CapeOf(Costume costume) => costume == Costume.Hero ? Cape : null;

    /// <summary>Props keep their own colours: a megaphone is not dyed to match the trousers.</summary>
    public static bool TakesLookColors(string picture) =>
        !picture.StartsWith(Folder + "prop_", StringComparison.Ordinal);

    private static string Lower<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();
}
