using System.Numerics;
using Cinevale.Playtest;
using Cinevale.Ui;
using SkiaSharp;

namespace Cinevale.Tests.Movies.Launch;

/// <summary>
/// The percentage, the rank badge and the cast's faces under them keep the house gap apart at every rank: the
/// percentage ends a gap before the badge, and no face comes nearer either of them than that.
/// </summary>
public sealed class MeterHeadSpacingTests
{
    [Theory]
    [InlineData("fine", "talent_000:2")]
    [InlineData("great", "talent_000:2", "talent_037:2")]
    [InlineData("superb", "talent_000:3", "talent_037:3")]
    [InlineData("spectacular", "talent_000:3", "talent_037:2.5", "talent_001:2")]
    [InlineData("phenomenal", "talent_000:4", "talent_037:3", "talent_001:2")]
    // The third face ends the bar right under the badge.
    [InlineData("masterpiece", "talent_000:4", "talent_037:4", "talent_001:3")]
    // The first face fills the bar alone, and the two after it at the full mark are spread towards the badge.
    [InlineData("masterpiece", "talent_001:10", "talent_000:1", "talent_037:1")]
    public void The_percentage_the_badge_and_the_faces_keep_the_house_gap(
        string rank,
        params string[] cast
    )
    {
        using var launch = new LaunchStage();
        var stage = launch.Stage;
        launch.Launch(LaunchStage.Movie(90, [.. cast.Select(LaunchStage.Member)]));
        stage.Driver.Wait(0.5);
        stage.Do(() => launch.Presenter.view.Skip());
        stage.Driver.Wait(1);

        var view = launch.Presenter.view;
        Assert.Equal(rank, stage.Get(() => view.stamp.Skin));
        var drawn = FrameSurvey.Take(stage.Runtime);
        var percent = Assert.Single(drawn.Single(d => d.Graphic == view.potatoMeterText).Ink);
        var (badge, faces) = stage.Get(() =>
            (
                Round(FrameSurvey.OnScreen(view.potatoMeterImg.Node)),
                view.meter.Upper.Concat(view.meter.Lower)
                    .Where(face => face.ActiveInHierarchy)
                    .Select(face => (face.Name, Circle: Round(FrameSurvey.OnScreen(face))))
                    .ToList()
            )
        );
        Assert.Equal(cast.Length, faces.Count);

        var crowded = new List<string>();
        var beside = Gap(percent, badge);
        if (beside < Theme.Gap - 0.5f || beside > Theme.Gap + 2)
            crowded.Add($"the percentage ends {beside:0.0} units before the badge");
        foreach (var (name, face) in faces)
        {
            var fromBadge = Gap(face, badge);
            var fromPercent = Gap(percent, face);
            if (fromBadge < Theme.Gap - 0.5f)
                crowded.Add($"{name} stands {fromBadge:0.0} units from the badge");
            if (fromPercent < Theme.Gap - 0.5f)
                crowded.Add($"{name} stands {fromPercent:0.0} units from the percentage");
        }
        Assert.True(crowded.Count == 0, string.Join("; ", crowded));
    }

    // The badge and the faces are round pictures filling their boxes.
    private static (Vector2 Centre, float Radius) Round(SKRect box) =>
        (new(box.MidX, box.MidY), MathF.Min(box.Width, box.Height) / 2);

    private static float Gap((Vector2 Centre, float Radius) a, (Vector2 Centre, float Radius) b) =>
        Vector2.Distance(a.Centre, b.Centre) - a.Radius - b.Radius;

    private static float Gap(SKRect box, (Vector2 Centre, float Radius) round)
    {
        var nearest = Vector2.Clamp(
            round.Centre,
            new(box.Left, box.Top),
            new(box.Right, box.Bottom)
        );
        return Vector2.Distance(nearest, round.Centre) - round.Radius;
    }
}
