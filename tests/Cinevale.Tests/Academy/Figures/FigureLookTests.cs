/*
 * Checks the look tables against the database rows, so that a talent or mentor added without a
 * distinct look fails here.
 */
using Cinevale.Ui.Characters;

namespace Cinevale.Tests.Academy.Figures;

public sealed class FigureLookTests
{
    [Fact]
    public void Every_class_and_every_mentor_of_the_tables_has_a_look_of_its_own()
    {
        using var stage = new FigureStage();
        var classes = Database.Talents.Select(t => t.G2U_ID).ToList();
        var mentors = Database
            .IAP.Where(i => i.rewardType == RewardTypes.MENTOR)
            .Select(i => i.G2U_ID)
            .ToList();

        Assert.DoesNotContain(classes, id => !TalentLooks.Has(id));
        Assert.DoesNotContain(mentors, id => MentorLooks.For(id) is null);
        // Two figures that differ only in colour would pass each other in a crowd of icons.
        var looks = classes
            .Select(TalentLooks.For)
            .Concat(mentors.Select(id => MentorLooks.For(id)!));
        // Colour is left out of the tuple, so two looks that differ only there count as duplicates
        // and make the distinct count smaller.
        var silhouettes = looks.Select(l => (l.Hair, l.Costume, l.Prop, l.Hat)).ToList();
        Assert.Equal(silhouettes.Count, silhouettes.Distinct().Count());
        // The director's look is the fallback for unknown talents, so a row using it would pass
        // for one without a look.
        Assert.DoesNotContain(CharacterLooks.Director, looks);
    }
}
