/*
 * Checks the pure text functions behind typing, which mix typed and old characters without cutting
 * tags and count visible characters.
 */
using Cinevale.Engine;

namespace Cinevale.Engine.Tests.Tweens;

public sealed class TypedTextTests
{
    /// <summary>
    /// With one character typed over "old text", the H sits in a complete pair of tags and "ld
    /// text" follows, since one old character is replaced.
    /// </summary>
    [Theory]
    [InlineData("", "Hello", 2, "He")]
    [InlineData("abcdef", "XY", 1, "Xbcdef")]
    [InlineData("abc", "Hello", 5, "Hello")]
    [InlineData("", "<color=red>Hi</color> you", 1, "<color=red>H</color>")]
    [InlineData("", "<color=red>Hi</color> you", 3, "<color=red>Hi</color> ")]
    [InlineData("old text", "<color=#FF0000>Hi</color>", 1, "<color=#FF0000>H</color>ld text")]
    [InlineData("", "<color=red>Hi</color>", 2, "<color=red>Hi</color>")]
    public void Typed_characters_replace_the_old_ones_from_the_left_and_tags_stay_whole(
        string from,
        string to,
        int typed,
        string expected
    ) => Assert.Equal(expected, TypedText.Compose(from, to, typed));

    /// <summary>
    /// A lone "&lt;" opens no tag, so it counts.
    /// </summary>
    [Theory]
    [InlineData("Hello", 5)]
    [InlineData("<color=red>Hi</color> you", 6)]
    [InlineData("a < b", 5)]
    public void Markup_is_not_counted_as_characters(string text, int visible) =>
        Assert.Equal(visible, TypedText.VisibleLength(text));
}
