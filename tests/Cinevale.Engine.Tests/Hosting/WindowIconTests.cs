/*
 * Draws a window icon through WindowIcon and checks that it yields either a bitmap or a problem
 * text. Begin starts the work and TryTake is polled until the result is there, since drawing runs
 * beside the caller. The missing and damaged cases use a path in a temporary folder that is
 * deleted at the end.
 */
using Cinevale.Engine.Hosting;
using SkiaSharp;

namespace Cinevale.Engine.Tests.Hosting;

public sealed class WindowIconTests
{
    public enum Picture
    {
        TheGamesOwn,
        Missing,
        Damaged,
    }

    // The icon is drawn beside the start-up: a picture that cannot be drawn is a warning, never a stop of the game.
    [Theory]
    [InlineData(Picture.TheGamesOwn, null)]
    [InlineData(Picture.Missing, "No window icon at")]
    [InlineData(Picture.Damaged, "could not be drawn")]
    public void The_icon_is_drawn_or_its_problem_said(Picture picture, string? problemSays)
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var path = picture switch
            {
                Picture.TheGamesOwn => Path.Combine(RepoContent.Folder("art"), "app", "icon.svg"),
                _ => Path.Combine(folder.FullName, "icon.svg"),
            };
            // The markup breaks off inside a tag, so the file exists but can't be parsed. In the
            // Missing case nothing is written and the path leads nowhere.
            if (picture == Picture.Damaged)
                File.WriteAllText(path, "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect");
            var icon = WindowIcon.Begin(path);
            SKBitmap? bitmap = null;
            string? problem = null;
            Assert.True(
                SpinWait.SpinUntil(
                    () => icon.TryTake(out bitmap, out problem),
                    TimeSpan.FromMinutes(1)
                )
            );
            // The bitmap is null when there was a problem; using accepts that and disposes
            // nothing.
            using (bitmap)
            {
                if (problemSays is null)
                {
                    Assert.Null(problem);
                    Assert.NotNull(bitmap);
                    Assert.Equal(
                        (WindowIcon.Pixels, WindowIcon.Pixels),
                        (bitmap.Width, bitmap.Height)
                    );
                    // The right size alone would also fit a blank bitmap, so the centre must not
                    // be fully transparent.
                    Assert.NotEqual(
                        0,
                        bitmap.GetPixel(WindowIcon.Pixels / 2, WindowIcon.Pixels / 2).Alpha
                    );
                }
                else
                {
                    Assert.Null(bitmap);
                    Assert.Contains(problemSays, problem);
                }
            }
            // The result is handed over once; a second take finds nothing.
            Assert.False(icon.TryTake(out _, out _));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
