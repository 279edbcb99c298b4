using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Tests.Content;
using Cinevale.Tests.Hosting;
using SkiaSharp;

namespace Cinevale.Tests.Academy.Mentors;

public sealed class MentorPlacesTests
{
    /// <summary>
    /// Three mentors in front of the academy with their gifts waiting and the limited offer's circle on the left
    /// edge, as a player who bought them sees the page: no mentor stands behind the director, and no card lies over
    /// the director, another card or the circle, or off the screen, and no mentor stands under the circle, with the
    /// building strip open or shut.
    /// </summary>
    [Fact]
    public void Each_mentor_stands_clear_of_the_director_and_its_card_clear_of_the_offer_circle()
    {
        using var data = new TempFolder();
        using var driver = SavedKeys.Start(
            data,
            "tutorial/startstudio",
            "tutorial/upgradetalentstartkey",
            "tutorial/storestart",
            "tutorial/researchstart",
            "director/unlockAcademy",
            "director/unlockStore"
        );
        var runtime = driver.Game!.Runtime;
        using (runtime.Enter())
        {
            foreach (var id in new[] { "mentor_00", "mentor_01", "mentor_02" })
                MentorPresenter.Instance!.BuyMentor(Database.IAP.First(r => r.G2U_ID == id));
            runtime.Find<BundleCircleView>()!.Open();
        }
        driver.Tap("Dot Academy");
        driver.Wait(2);
        AssertClear(runtime, "strip open");
        driver.Tap("Close Icon");
        driver.Wait(2);
        AssertClear(runtime, "strip shut");
    }

    private static void AssertClear(Runtime runtime, string when)
    {
        using var _ = runtime.Enter();
        var drawn = FrameSurvey.Take(runtime);
        var mentors = MentorPresenter.Instance!.mentors;
        Assert.All(mentors, m => Assert.True(m.IsHired && m.Claimable.Value));
        var director = Drawn(drawn, Director.Instance!.anim.Node);
        var circle = Drawn(drawn, runtime.Find<BundleCircleView>()!.parent);
        Assert.False(
            director.IsEmpty || circle.IsEmpty,
            $"{when}: the director or the circle is not drawn"
        );
        var cards = new List<SKRect>();
        foreach (var mentor in mentors)
        {
            var figure = Drawn(drawn, mentor.View.FigureHolder);
            var card = Drawn(drawn, mentor.View.Panel);
            var meet = FrameSurvey.Overlap(figure, director);
            Assert.True(
                meet.Width < FrameChecks.Cover,
                $"{when}: mentor {mentor.id} {figure} stands behind the director {director}"
            );
            Assert.True(
                FrameSurvey.Overlap(figure, circle).IsEmpty,
                $"{when}: mentor {mentor.id} {figure} stands under the offer's circle {circle}"
            );
            Assert.True(
                FrameSurvey.Overlap(card, circle).IsEmpty,
                $"{when}: mentor {mentor.id}'s card {card} lies under the offer's circle {circle}"
            );
            Assert.True(
                FrameSurvey.Within(card, FrameSurvey.Screen) == card,
                $"{when}: mentor {mentor.id}'s card {card} runs off the screen"
            );
            Assert.True(
                FrameSurvey.Overlap(card, director).IsEmpty,
                $"{when}: mentor {mentor.id}'s card {card} lies over the director {director}"
            );
            Assert.True(
                cards.All(other => FrameSurvey.Overlap(card, other).IsEmpty),
                $"{when}: mentor {mentor.id}'s card {card} crowds another of {string.Join(", ", cards)}"
            );
            cards.Add(card);
        }
    }

    // What of a widget is drawn, in screen units: the union of its graphics as seen.
    private static SKRect Drawn(IReadOnlyList<DrawnGraphic> drawn, Node root)
    {
        var all = SKRect.Empty;
        foreach (var d in drawn)
            if (d.Alpha >= FrameChecks.Seen && FrameSurvey.Within(d.Node, root))
            {
                var seen = FrameSurvey.Seen(d);
                if (!seen.IsEmpty)
                    all = all.IsEmpty ? seen : SKRect.Union(all, seen);
            }
        return all;
    }
}
