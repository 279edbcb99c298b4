/*
 * Pins down the drone's draws as pure functions: the roll is passed in, so each boundary can be
 * tested without chance or a running game. Free and Video turn a roll into a bonus, Kind decides
 * between a free box and a video one, and the text helpers print the offer.
 */
namespace Cinevale.Tests.Shell.Drone;

public sealed class DroneDrawTests
{
    /// <summary>
    /// The roll is shared among the boosts that apply: three split after 33 and 66, two split after
    /// 50, and a single one takes every roll. bonus_02 needs a busy studio and bonus_04 an open
    /// show.
    /// </summary>
    [Theory]
    [InlineData(true, true, 0, BonusID.bonus_00)]
    [InlineData(true, true, 33, BonusID.bonus_00)]
    [InlineData(true, true, 34, BonusID.bonus_04)]
    [InlineData(true, true, 66, BonusID.bonus_04)]
    [InlineData(true, true, 67, BonusID.bonus_02)]
    [InlineData(false, true, 50, BonusID.bonus_00)]
    [InlineData(false, true, 51, BonusID.bonus_04)]
    [InlineData(true, false, 50, BonusID.bonus_00)]
    [InlineData(true, false, 51, BonusID.bonus_02)]
    [InlineData(false, false, 99, BonusID.bonus_00)]
    public void A_free_box_gives_only_a_boost_that_has_something_to_speed_up(
        bool studioBusy,
        bool showOpen,
        int roll,
        BonusID bonus
    ) => Assert.Equal(bonus, DroneDraws.Free(roll, studioBusy, showOpen));

    [Theory]
    [InlineData(true, 33, BonusID.bonus_05)]
    [InlineData(true, 34, BonusID.bonus_01)]
    [InlineData(true, 67, BonusID.bonus_03)]
    [InlineData(false, 50, BonusID.bonus_01)]
    [InlineData(false, 51, BonusID.bonus_03)]
    public void A_video_box_offers_the_movie_cut_only_while_a_movie_is_made(
        bool studioBusy,
        int roll,
        BonusID bonus
    )
    {
        Assert.Equal(bonus, DroneDraws.Video(roll, studioBusy));
        // Runs through every roll for an idle studio, whichever row is being tested, because the
        // rows only sample the boundaries.
        for (var r = 0; r <= DroneDraws.MaxRoll; r++)
            Assert.NotEqual(BonusID.bonus_05, DroneDraws.Video(r, studioBusy: false));
    }

    /// <summary>
    /// The comparison includes equality, so a roll of 0 is free even at a chance of 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, BonusType.FREE)]
    [InlineData(0f, 0f, BonusType.FREE)]
    [InlineData(0.01f, 0f, BonusType.ADS)]
    [InlineData(40f, 40f, BonusType.FREE)]
    [InlineData(40.5f, 40f, BonusType.ADS)]
    public void A_drone_is_free_when_its_roll_is_at_most_the_free_chance(
        float roll,
        float chance,
        BonusType kind
    ) => Assert.Equal(kind, DroneDraws.Kind(roll, chance));

    /// <summary>
    /// The speed text shows the gain over 1, so 1.3 prints +30% and 2.0 prints +100%. Neither 0.3f
    /// nor 1.3 is exact in binary, which is why the printed text is compared.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1.3, "-30%", "+30%")]
    [InlineData(0.25f, 1.25, "-25%", "+25%")]
    [InlineData(0.5f, 2.0, "-50%", "+100%")]
    public void The_offers_print_their_percentages_without_rounding_noise(
        float cut,
        double speed,
        string cutText,
        string speedText
    )
    {
        Assert.Equal(cutText, BonusDrone.CutText(cut));
        Assert.Equal(speedText, BonusDrone.SpeedText(speed));
    }
}
