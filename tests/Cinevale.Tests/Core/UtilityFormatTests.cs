/*
 * Checks the helpers that turn numbers, prices and durations into text and stored text back into
 * typed values, then the look-up of pictures and figures. The format tests are plain calls
 * compared with expected results. The culture test changes the current culture and has to put it
 * back. The resource test needs an entered Runtime, and registers the fallback picture before
 * asking for an unknown one.
 */
using System.Globalization;

namespace Cinevale.Tests.Core;

public sealed class UtilityFormatTests
{
    /// <summary>
    /// Each suffix is a further factor of a thousand, from K at 1e3 to ab at 1e18. A number too
    /// large for the last one, such as 1e30, is shown in scientific form.
    /// </summary>
    private static readonly string[] Suffixes = ["K", "M", "B", "T", "aa", "ab"];

    /// <summary>
    /// Below a thousand, numbers round to whole ones with halves going to the even side: 2.5 gives
    /// 2, 3.5 gives 4, and 999.5 becomes 1000, so "1.00 K". With a suffix the digits are cut, not
    /// rounded: 1239999 gives 1.23 M, not 1.24 M.
    /// </summary>
    [Theory]
    [InlineData(0d, "0")]
    [InlineData(7d, "7")]
    [InlineData(999d, "999")]
    [InlineData(2.5d, "2")]
    [InlineData(3.5d, "4")]
    [InlineData(999.5d, "1.00 K")]
    [InlineData(1000.4d, "1.00 K")]
    [InlineData(12345d, "12.3 K")]
    [InlineData(123456d, "123 K")]
    [InlineData(1239999d, "1.23 M")]
    [InlineData(1e15, "1.00 aa")]
    [InlineData(1234567890123456789d, "1.23 ab")]
    [InlineData(-12345d, "-12.3 K")]
    [InlineData(1e30, "1.00E+30")]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "\u221E")]
    public void Abbreviation_keeps_three_digits_and_never_throws(double number, string expected) =>
        Assert.Equal(expected, NumberAbbreviation.Abbreviate(number, Suffixes));

    /// <summary>
    /// Cents are already gone at 99.5, which shows as 100 and not 99.50.
    /// </summary>
    [Theory]
    [InlineData(0.99d, "0.99")]
    [InlineData(12.5d, "12.50")]
    [InlineData(99.5d, "100")]
    [InlineData(129d, "129")]
    [InlineData(1234d, "1.23 K")]
    public void Prices_show_cents_until_a_hundred(double number, string expected) =>
        Assert.Equal(expected, NumberAbbreviation.AbbreviateCurrency(number, Suffixes));

    /// <summary>
    /// Hours run on past a day, so 360000 seconds are 100 hours. Fractions of a second are dropped,
    /// and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(3725f, "01 : 02 : 05")]
    [InlineData(59.9f, "00 : 00 : 59")]
    [InlineData(360000f, "100 : 00 : 00")]
    [InlineData(-4f, "00 : 00 : 00")]
    public void Clock_times(float seconds, string expected) =>
        Assert.Equal(expected, DurationText.ToTime(seconds));

    /// <summary>
    /// Without seconds on show, 30 seconds count as one minute, not none. 90061 seconds are 1 day,
    /// 1 hour, 1 minute and 1 second. With dynamic set, a single fitting unit is shown, so 7200
    /// seconds become 2 hours.
    /// </summary>
    [Theory]
    [InlineData(30f, false, false, "Extra/TIMERDAYS 00 00 01")]
    [InlineData(90061f, true, false, "Extra/TIMERDAYSSECONDS 01 01 01 1")]
    [InlineData(1f, false, true, "Extra/SECONDS 1")]
    [InlineData(7200f, false, true, "Extra/HOURS 2")]
    [InlineData(86400f, false, true, "Extra/DAY 1")]
    public void Day_times_pick_their_format(
        float seconds,
        bool displaySec,
        bool dynamic,
        string expected
    ) =>
        Assert.Equal(
            expected,
            DurationText.ToDayTime(
                seconds,
                displaySec,
                dynamic,
                (term, args) => term + " " + string.Join(' ', args)
            )
        );

    [Fact]
    public void Stored_values_read_back_alike_under_any_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma and Turkish has its own casing of the letter i, so
            // conversions that leaned on the current culture could fail here.
            foreach (var culture in new[] { "de-DE", "tr-TR", "en-US" })
            {
                CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
                Assert.Equal("1.5", StoredText.From(1.5));
                Assert.Equal(1.5, ValueConversion.To<double>("1.5"));
                Assert.Equal(12, ValueConversion.To<int>("12"));
                Assert.Equal(12, ValueConversion.To<int>(12L));
                Assert.True(ValueConversion.To<bool>("True"));
                var moment = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
                // DateTime equality compares ticks and ignores Kind, so this proves the moment
                // survives but not that it is still marked UTC.
                Assert.Equal(moment, ValueConversion.To<DateTime>(StoredText.From(moment)));
            }
        }
        finally
        {
            // In a finally block, so that a failed assertion does not leave a foreign culture
            // behind.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The comma must not pass as a decimal point, giving 1.5, nor as a thousands separator, giving
    /// 15.
    /// </summary>
    [Theory]
    [InlineData("1,5")]
    [InlineData("abc")]
    [InlineData("")]
    public void Texts_that_are_no_number_give_zero_and_say_so(string text)
    {
        Assert.Equal(0d, ValueConversion.To<double>(text, out var failed));
        Assert.True(failed);
    }

    [Fact]
    public void Missing_and_unconvertible_values_give_defaults()
    {
        Assert.Equal(0, ValueConversion.To<int>(null));
        Assert.Null(ValueConversion.To<string>(null));
        Assert.Equal(DateTime.MinValue, ValueConversion.To<DateTime>(null));
        Assert.Equal(0, ValueConversion.To<int>(new DateTime(2026, 1, 1), out var failed));
        Assert.True(failed);
    }
}

public sealed class UtilityResourceTests
{
    [Fact]
    public void Missing_pictures_and_figures_fall_back_to_the_directors_and_pooled_figures_come_back_plain()
    {
        var runtime = new Cinevale.Engine.Runtime(new Cinevale.Engine.RuntimeOptions());
        using var _ = runtime.Enter();
        var director = Cinevale.Engine.Sprite.Record("director", new(10, 10), _ => { });
        Cinevale.Engine.Pictures.Of(runtime).Register(Utility.FallbackIcon, director);

        Assert.Same(director, Utility.GetIcon("Icon/Talent/nobody"));
        var known = Utility.InstantiateCharacter(new TalentsModel { G2U_ID = "talent_000" });
        Assert.Equal("talent_000", known.TemplateId);
        Assert.Equal(
            TalentLooks.FallbackId,
            Utility.InstantiateCharacter(new TalentsModel { G2U_ID = "talent_999" }).TemplateId
        );
        // An unknown mentor gives null, unlike an unknown talent, which gets the fallback figure.
        Assert.Null(Utility.InstantiateMentor("m9"));
        Assert.NotNull(Utility.InstantiateMentor("mentor_00"));

        // A figure that a spot drew larger and placed elsewhere is handed out again at scale 1 and, for a screen, at
        // its parent's origin.
        known.Node.LocalScale = new(2.5f, 2.5f);
        known.Node.LocalPosition = new(300, -40);
        CharacterPool.Of(runtime).Return(known);
        var screen = Utility.InstantiateCharacterCanvas(new TalentsModel { G2U_ID = "talent_000" });
        // Proves the returned figure is the one handed out. With a new figure, the scale and
        // position checks below would say nothing about resetting.
        Assert.Same(known.Node, screen);
        Assert.Equal(System.Numerics.Vector2.One, screen.LocalScale);
        Assert.Equal(System.Numerics.Vector2.Zero, screen.LocalPosition);
    }
}
