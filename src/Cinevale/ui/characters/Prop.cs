namespace Cinevale.Ui.Characters;

/// <summary>What a figure holds in its right hand.</summary>
public enum Prop
{
    None,
    Megaphone,
    Camera,
    Clapper,
    Coffee,
    Microphone,
    Script,
    Sword,
    Wand,
    Trophy,
    Gem,
    Flask,
    Briefcase,
}
