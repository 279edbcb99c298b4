using Cinevale.Platform.CrossPromo;
using Cinevale.Playtest;
using Cinevale.Tests.Hosting;
using Cinevale.Tests.Startup;

namespace Cinevale.Tests.Services;

public sealed class CrossPromotionTests
{
    [Fact]
    public void The_client_gets_the_settings_and_the_agent_forwards_with_location_names_translated()
    {
        using var stage = new StartupStage();
        var promotion = CrossPromotion.Of(stage.Runtime);
        promotion.initClient();
        var client = Assert.IsType<DesktopPromoClient>(promotion.Client);
        Assert.Equal(["cinevale_encyclopedia", "cinevale_player_profile"], client.LocationKeys);
        Assert.Equal("cinevale-studio", client.GameId);
        Assert.True(client.MoreGameCacheOnStartOnly);
        Assert.Equal(OVRNDefine.AnimationType.FromBottom, client.InterstitialAnimation);

        // The setting follows what the client is told, so a later initClient repeats it.
        promotion.setAutoCacheMoreGame(false);
        Assert.False(promotion.Settings.isAutoCacheMoreGame);
        Assert.False(client.MoreGameAutoCache);

        var warnings = stage.Runtime.Log.WarningCount;
        Assert.False(promotion.isInterstitialReady("nowhere"));
        Assert.Equal(warnings + 1, stage.Runtime.Log.WarningCount);
    }

    [Fact]
    public void A_consent_set_through_the_agent_is_the_answer_the_question_gives_at_once()
    {
        using var stage = new StartupStage();
        var promotion = CrossPromotion.Of(stage.Runtime);
        Assert.False(promotion.isConsentGiven());
        promotion.setConsent(true);
        Assert.True(promotion.isConsentGiven());

        var answers = new List<bool>();
        CrossPromoteManager.ShowPrivacyConsent(answers.Add);
        Assert.Equal([true], answers);
    }

    /// <summary>
    /// A new player's first sight: the privacy question stands over the game's own picture, dimmed, and not over a
    /// flat field. The band above the window is looked at in the frame as drawn.
    /// </summary>
    [Fact]
    public void The_privacy_question_stands_over_the_studio_gate_under_the_title()
    {
        using var data = new TempFolder();
        using var driver = new PlaytestDriver(new PlaytestOptions { DataFolder = data.Path });
        driver.StartFor(1);
        driver.Until(PrivacyConsentDialog.AcceptName, 1);
        var file = Path.Combine(data.Path, "consent.png");
        driver.Shot(file, 270, 480);
        using var shot = SkiaSharp.SKBitmap.Decode(file);
        var colours = new HashSet<SkiaSharp.SKColor>();
        for (var y = 0; y < 140; y += 2)
        for (var x = 0; x < shot.Width; x += 2)
            colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 100, $"above the question: {colours.Count} colours");
    }
}
