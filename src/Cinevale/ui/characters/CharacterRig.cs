using Cinevale.Engine;
using SkiaSharp;

namespace Cinevale.Ui.Characters;

/// <summary>
/// The one rig every figure shares: big head, simple face, body, arms and legs on bones, and a skin for each choice
/// of hair, costume, hat, prop and face. A look shows a mix of those skins.
/// </summary>
public static class CharacterRig
{
    public const string Name = "character";

    /// <summary>Rig units per unit of the parts as drawn: a figure stands about 260 units to the top of its hair.</summary>
    public const float PartScale = 1.15f;

    // Joints in the parts' own units, y up, measured on the drawings.
    private const float HipHeight = 48;
    private const float HipSpread = 17;
    private const float NeckHeight = 68;
    private const float ShoulderSpread = 37;
    private const float ShoulderHeight = 54;
    private const float ArmLength = 41;

    /// <summary>Arms hang a little away from the body, in degrees.</summary>
    private const float ArmSplay = 10;

    public const string Root = "root";
    public const string Body = "body";
    public const string Head = "head";
    public const string LeftArm = "armL";
    public const string RightArm = "armR";
    public const string LeftHand = "handL";
    public const string RightHand = "handR";
    public const string LeftLeg = "legL";
    public const string RightLeg = "legR";

    /// <summary>Slots, back to front.</summary>
    public static class Slots
    {
        public const string Shadow = "shadow";
        public const string Cape = "cape";
        public const string HairBack = "hairBack";
        public const string LeftLeg = "legL";
        public const string RightLeg = "legR";
        public const string Body = "body";
        public const string LeftArm = "armL";
        public const string Head = "head";
        public const string Face = "face";
        public const string Hair = "hair";
        public const string Hat = "hat";
        public const string Prop = "prop";
        public const string RightArm = "armR";
    }

    /// <summary>The attachment the face slot shows while acting.</summary>
    public const string ActingFace = "cheer";

    public static string FaceSkin(Expression face) => "face/" + Key(face);

    public static string HairSkin(HairStyle hair) => "hair/" + Key(hair);

    public static string CostumeSkin(Costume costume) => "costume/" + Key(costume);

    public static string HatSkin(Headwear hat) => "hat/" + Key(hat);

    public static string PropSkin(Prop prop) => "prop/" + Key(prop);

    /// <summary>The skins that dress a look, in the order they are mixed.</summary>
    public static string[] SkinsOf(CharacterLook look) =>
        [
            FaceSkin(look.Face),
            HairSkin(look.Hair),
            CostumeSkin(look.Costume),
            HatSkin(look.Hat),
            PropSkin(look.Prop),
        ];

    /// <summary>Builds the rig, placing every part by its frame (see <see cref="PartFrame"/>).</summary>
    public static RigData Build(Func<string, SKRect> frameOf)
    {
        var k = PartScale;
        BoneData[] bones =
        [
            new(Root, null),
            new(LeftLeg, Root, -HipSpread * k, HipHeight * k, ScaleX: -1),
            new(RightLeg, Root, HipSpread * k, HipHeight * k),
            new(Body, Root, 0, HipHeight * k),
            new(Head, Body, 0, NeckHeight * k),
            new(LeftArm, Body, -ShoulderSpread * k, ShoulderHeight * k, -ArmSplay),
            new(LeftHand, LeftArm, 0, -ArmLength * k),
            new(RightArm, Body, ShoulderSpread * k, ShoulderHeight * k, ArmSplay),
            new(RightHand, RightArm, 0, -ArmLength * k),
        ];
        (string Slot, string Bone)[] order =
        [
            (Slots.Shadow, Root),
            (Slots.Cape, Body),
            (Slots.HairBack, Head),
            (Slots.LeftLeg, LeftLeg),
            (Slots.RightLeg, RightLeg),
            (Slots.Body, Body),
            (Slots.LeftArm, LeftArm),
            (Slots.Head, Head),
            (Slots.Face, Head),
            (Slots.Hair, Head),
            (Slots.Hat, Head),
            (Slots.Prop, RightHand),
            (Slots.RightArm, RightArm),
        ];
        var slots = order
            .Select(s => new SlotData(s.Slot, s.Bone, s.Slot, SKColors.White))
            .ToList();

        var skins = new Dictionary<string, RigSkin>();
        RigSkin Skin(string name) =>
            skins.TryGetValue(name, out var s) ? s : skins[name] = new RigSkin(name);
        void Put(string skin, string slot, string? picture, string? attachment = null)
        {
            if (picture is not null)
                Skin(skin).Add(slot, attachment ?? slot, Place(picture, frameOf(picture)));
        }

        Put("default", Slots.Shadow, CharacterParts.Shadow);
        Put("default", Slots.Head, CharacterParts.Head);
        Put("default", Slots.Face, CharacterParts.ActingFace, ActingFace);
        foreach (var face in Enum.GetValues<Expression>())
            Put(FaceSkin(face), Slots.Face, CharacterParts.Face(face));
        foreach (var hair in Enum.GetValues<HairStyle>())
        {
            Put(HairSkin(hair), Slots.Hair, CharacterParts.Hair(hair));
            Put(HairSkin(hair), Slots.HairBack, CharacterParts.HairBack(hair));
        }
        foreach (var costume in Enum.GetValues<Costume>())
        {
            var skin = CostumeSkin(costume);
            Put(skin, Slots.Body, CharacterParts.Body(costume));
            Put(skin, Slots.LeftArm, CharacterParts.Arm(costume));
            Put(skin, Slots.RightArm, CharacterParts.Arm(costume));
            Put(skin, Slots.LeftLeg, CharacterParts.Leg(costume));
            Put(skin, Slots.RightLeg, CharacterParts.Leg(costume));
            Put(skin, Slots.Cape, CharacterParts.CapeOf(costume));
        }
        // Bare heads and empty hands still get a skin, so that every look names the same five.
        foreach (var hat in Enum.GetValues<Headwear>())
        {
            Skin(HatSkin(hat));
            Put(HatSkin(hat), Slots.Hat, CharacterParts.Hat(hat));
        }
        foreach (var prop in Enum.GetValues<Prop>())
        {
            Skin(PropSkin(prop));
            Put(PropSkin(prop), Slots.Prop, CharacterParts.Prop(prop));
        }

        var animations = new Dictionary<string, RigAnimation>
        {
            [CharacterMotion.Idle] = CharacterMotion.IdleAnimation(bones),
            [CharacterMotion.Action] = CharacterMotion.ActionAnimation(bones, slots),
        };
        return new RigData(Name, bones, slots, skins, animations);
    }

    /// <summary>A part placed on its bone: the frame's centre, in rig units with y up.</summary>
    public static AttachmentData Place(string picture, SKRect frame) =>
        new(
            picture,
            frame.MidX * PartScale,
            -frame.MidY * PartScale,
            0,
            frame.Width * PartScale,
            frame.Height * PartScale
        );

    private static string Key<T>(T value)
        where T : struct, Enum => value.ToString().ToLowerInvariant();
}
