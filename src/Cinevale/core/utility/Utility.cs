using Cinevale.Engine;
using Cinevale.Engine.Localisation;

namespace Cinevale;

/// <summary>
/// The shared operations every screen reaches for: short amounts, durations in words, stored values in the kind
/// asked for, and pictures, item views and figures built from resources by path.
/// </summary>
public static class Utility
{
    /// <summary>Shown when an icon's picture is missing.</summary>
    public const string FallbackIcon = "Icon/Talent/director";

    public const string ItemViewFolder = "Item View/";
    public const string ItemViewSuffix = "ItemView";

    /// <summary>The suffixes of the short amounts, one per power of a thousand, from the loaded tables.</summary>
    public static IReadOnlyList<string> abbreviationType =>
        Database.Instance.IsLoaded ? Database.AbbrCurrency.AbbrType : [];

    public static string ToAbbreviation(double numbers, bool test = false) =>
        NumberAbbreviation.Abbreviate(numbers, abbreviationType, test);

    public static string ToAbbreviationCurrency(double number) =>
        NumberAbbreviation.AbbreviateCurrency(number, abbreviationType);

    public static string ToTime(float seconds) => DurationText.ToTime(seconds);

    public static string ToDayTime(float seconds, bool displaySec, bool dynamic)
    {
        var table = TextTable.Of(Runtime.Current);
        return DurationText.ToDayTime(
            seconds,
            displaySec,
            dynamic,
            (term, args) => table.Format(term, args)
        );
    }

    public static float HourToSecond(float hours) => DurationText.HourToSecond(hours);

    public static float SecondToHour(float seconds) => DurationText.SecondToHour(seconds);

    public static T ObjectConversion<T>(object? ConvertFrom) => ValueConversion.To<T>(ConvertFrom);

    /// <summary>The picture at <paramref name="path"/>, or the director's icon when there is none.</summary>
    public static Sprite? GetIcon(string path)
    {
        var pictures = Pictures.Of(Runtime.Current);
        return pictures.Get(path) ?? pictures.Get(FallbackIcon);
    }

    /// <summary>The length in seconds of the animator's clip of that name, or 0.</summary>
    public static float GetAnimLength(Animator animator, string clip) =>
        animator.GetClipLength(clip);

    /// <summary>A new item view of a kind ("Talent", "Show", "Store" …) from its template.</summary>
    public static Node InstantiateItemView(string type, Node? parent = null) =>
        Templates().Instantiate(ItemViewFolder + type + ItemViewSuffix, parent);

    /// <summary>
    /// A talent class's figure from the figure pool, or the director's when the class has none of its own, drawn in
    /// sorting order 0 and at scale 1.
    /// </summary>
    public static CharacterAnimation InstantiateCharacter(TalentsModel? row)
    {
        var figure = CharacterPool.Of(Runtime.Current).InstantiateCharacter(row);
        Reset(figure.Node);
        return figure;
    }

    /// <summary>A talent class's figure for a screen, at its parent's origin and at scale 1.</summary>
    public static Node InstantiateCharacterCanvas(TalentsModel? row)
    {
        var node = InstantiateCharacter(row).Node;
        node.LocalPosition = System.Numerics.Vector2.Zero;
        return node;
    }

    /// <summary>A mentor's figure from the figure pool, drawn in sorting order 0; a mentor without one gets none.</summary>
    public static CharacterAnimation? InstantiateMentor(string mentorId)
    {
        var figure = CharacterPool.Of(Runtime.Current).InstantiateMentor(mentorId);
        if (figure is not null)
            Reset(figure.Node);
        return figure;
    }

    /// <summary>A new genre burst of the studios, under <paramref name="parent"/> when one is given.</summary>
    public static StudioEffect GetStudioEffect(Node? parent = null)
    {
        var effect = StudioEffect.Build();
        parent?.Add(effect.Node);
        return effect;
    }

    // A pooled figure may come back from a spot that drew it higher or scaled it.
    private static void Reset(Node figure)
    {
        figure.LocalScale = System.Numerics.Vector2.One;
        if (figure.GetComponent<SortingLayer>() is { } layer)
            layer.Order = 0;
    }

    private static Templates Templates() => Runtime.Current.Services.Get<Templates>();
}
