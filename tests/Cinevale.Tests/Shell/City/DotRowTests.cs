/*
 * Checks how the row of page dots lays out its active slots, on a bar built by CityDots inside a
 * bare SaveGame scene. Switching slots on or off places the row at once, whereas a node brought in
 * through Join makes the dots already there glide aside.
 */
using Cinevale.Engine;
using Cinevale.Tests.Save;

namespace Cinevale.Tests.Shell.City;

public sealed class DotRowTests
{
    [Theory]
    // The shown dots close ranks in page order and the row stays centred, whichever buildings are open.
    [InlineData(new[] { 3 }, new[] { 0f })]
    [InlineData(new[] { 2, 3 }, new[] { -86f, 86f })]
    [InlineData(new[] { 0, 3, 5 }, new[] { -172f, 0f, 172f })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { -430f, -258f, -86f, 86f, 258f, 430f })]
    public void The_shown_dots_stand_centred_in_page_order(int[] shown, float[] xs)
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        var (bar, _) = CityDots.Build();
        game.Scene.Add(bar);
        var row = bar.RequireComponent<DotRow>();

        for (var page = 0; page < row.Slots.Count; page++)
            row.Slots[page].SetActive(shown.Contains(page));

        // Neighbours stand 172 apart around 0, and hidden slots leave no gap: pages 0, 3 and 5
        // land on -172, 0 and 172, and two dots on -86 and 86. No frame has run before this read.
        Assert.Equal(xs, shown.Select(p => row.Slots[p].AnchoredPosition.X));
    }

    [Fact]
    public void A_dot_that_joins_takes_its_place_at_once_while_the_others_glide_aside()
    {
        using var folder = new DataFolder();
        using var game = new SaveGame(folder.Path);
        var (bar, _) = CityDots.Build();
        game.Scene.Add(bar);
        var row = bar.RequireComponent<DotRow>();
        // Pages 3 and 4 remain, so the studio's dot starts at -86.
        foreach (var page in new[] { 0, 1, 2, 5 })
            row.Slots[page].SetActive(false);
        var studio = row.Slots[FSM.StudioPage];
        Assert.Equal(-86f, studio.AnchoredPosition.X);

        var follower = new Node("Follower");
        bar.Add(follower);
        follower.SetActive(false);
        // The follower joins at place 2 while still inactive and is shown afterwards, so the row
        // knows its place when it appears.
        row.Join(2, follower);
        follower.SetActive(true);

        Assert.Equal(-172f, follower.AnchoredPosition.X);
        Assert.Equal(-86f, studio.AnchoredPosition.X);
        game.Frame(DotRow.GlideSeconds / 3);
        // After a third of the glide the dot must be strictly between its old place, -86, and its
        // new one, 0.
        Assert.InRange(studio.AnchoredPosition.X, -85f, -0.5f);
        game.Frame(DotRow.GlideSeconds);
        Assert.Equal(0f, studio.AnchoredPosition.X, 0.01f);
        Assert.Equal(172f, row.Slots[4].AnchoredPosition.X, 0.01f);
    }
}
