using Cinevale.Platform.CrossPromo;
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
}
