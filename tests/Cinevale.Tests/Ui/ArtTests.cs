/*
 * Tests the SVG pictures in the default content folder in two ways. The folder and currency checks
 * go straight to disk and need no running game, while the gallery check builds a page through
 * UiStage and then reads what the runtime's picture store and log have collected.
 */
using Cinevale.Engine;
using Cinevale.Playtest;
using Cinevale.Ui;

namespace Cinevale.Tests.Ui;

public sealed class ArtTests
{
    private static readonly string Art = Path.Combine(
        GameOptions.DefaultContentFolder,
        CinevaleGame.ArtFolderName
    );

    [Theory]
    [InlineData("ui")]
    [InlineData("Icon/Currency")]
    [InlineData("characters")]
    public void Every_picture_of_a_folder_reads_as_a_sized_svg(string folder)
    {
        var files = Directory.GetFiles(
            Path.Combine(Art, folder),
            "*.svg",
            SearchOption.AllDirectories
        );
        // An empty folder would let the loop below pass without checking anything; a folder that
        // doesn't exist already throws in GetFiles.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var sprite = SvgSprites.Load(Path.GetFileNameWithoutExtension(file), file);
            Assert.True(sprite.NativeSize.Width > 0 && sprite.NativeSize.Height > 0, file);
        }
    }

    [Fact]
    public void Every_currency_has_its_picture()
    {
        foreach (var currency in Enum.GetValues<Currency>())
            Assert.True(
                File.Exists(Pictures.FileFor(Art, CurrencyIcons.PathOf(currency))),
                currency.ToString()
            );
    }

    [Theory]
    [InlineData(UiGallery.PiecesFace)]
    [InlineData(UiGallery.PopUpFace)]
    public void The_gallery_page_draws_with_every_picture_found(string face)
    {
        using var driver = UiStage.Start(root => UiGallery.Build(root.Scene!, face));
        // The Guid in the name keeps test runs that overlap from writing to the same temporary
        // file.
        driver.Shot(Path.Combine(Path.GetTempPath(), $"cinevale-ui-{face}-{Guid.NewGuid():N}.png"));
        var runtime = driver.Game!.Runtime;

        Assert.Empty(Pictures.Of(runtime).Missing);
        Assert.Empty(Pictures.Of(runtime).Problems);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }
}
