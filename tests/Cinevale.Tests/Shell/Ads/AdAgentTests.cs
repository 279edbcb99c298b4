/*
 * Drives SSAgent with ad events raised by hand and checks that a video is answered once and that
 * time scale and sound come back afterwards. Watched joins a ScriptedAds to a RewardStage: Show
 * asks for a video and collects its answer, and Play turns a script into raised events and
 * stretches of real time. The agent answers only after a quiet time, so a test must let enough
 * time run before it reads Answers. The interstitial test uses the same stage but goes through
 * AdsManager.
 */
using Cinevale.Engine;
using Cinevale.Engine.Audio;
using Cinevale.Tests.Shell.Rewards;

namespace Cinevale.Tests.Shell.Ads;

public sealed class AdAgentTests
{
    private sealed class Watched
    {
        public readonly ScriptedAds Ads = new();
        public readonly RewardStage Stage;
        public readonly List<bool> Answers = [];

        public Watched(float timeScale = 0.5f)
        {
            // Built here because a field initializer cannot read another instance field, and the
            // stage must hold the very Ads object that Play raises events on.
            Stage = new RewardStage(Ads);
            Stage.Runtime.Time.TimeScale = timeScale;
        }

        public bool Show() => Stage.Get(() => SSAgent.Instance.showVideoAds("Skip", Answers.Add));

        /// <summary>Runs the script: each step is an event, or a wait of real seconds ("wait 0.1").</summary>
        public void Play(string script)
        {
            // Steps are split at a comma and a space. "closed,wait 0.2" without the space would
            // stay one step that matches no event and waits for nothing.
            foreach (var step in script.Split(", "))
            {
                // "wait 0.1" loses its first five characters and runs 0.1 seconds. The invariant
                // culture keeps the point a decimal sign where the machine's own culture uses a
                // comma.
                if (step.StartsWith("wait ", StringComparison.Ordinal))
                    Stage.Run(
                        float.Parse(step[5..], System.Globalization.CultureInfo.InvariantCulture)
                    );
                else
                    Stage.Do(() => Ads.Raise(step));
            }
        }
    }

    /// <summary>
    /// Waits of 0.1 stay inside the quiet time, so a reward that follows the close still counts. In
    /// the fourth row 0.5 seconds pass first: the answer false is already given, and the late
    /// reward must not add a second one.
    /// </summary>
    [Theory]
    [InlineData("ended, wait 0.1, rewarded, wait 0.1, closed, wait 0.5", true)]
    [InlineData("closed, wait 0.1, rewarded, wait 0.5", true)]
    [InlineData("closed, wait 0.5", false)]
    [InlineData("closed, wait 0.5, rewarded, wait 0.5", false)]
    [InlineData("failed, wait 0.5", false)]
    public void Each_video_answers_once_after_its_last_end_event_and_brings_back_the_time_scale_it_found(
        string script,
        bool rewarded
    )
    {
        // A scale of 0.5 is neither the frozen 0 nor the usual 1, so an agent that put back a
        // fixed 1 would fail here.
        var watched = new Watched(timeScale: 0.5f);
        Assert.True(watched.Show());
        Assert.Equal(0, watched.Stage.Runtime.Time.TimeScale);

        watched.Play(script);

        // Comparing the whole list checks the value and the count together.
        Assert.Equal([rewarded], watched.Answers);
        Assert.Equal(0.5f, watched.Stage.Runtime.Time.TimeScale);
        Assert.False(watched.Stage.Get(() => Mixer.Of(watched.Stage.Runtime).IsPaused));
    }

    [Fact]
    public void The_answer_waits_for_the_quiet_time_after_the_last_end_event()
    {
        var watched = new Watched();
        watched.Show();
        watched.Play("closed, wait 0.2");
        Assert.Empty(watched.Answers);
        // The waits add up to 0.4 seconds, so the quiet time has to end between 0.2 and 0.4
        // seconds after the close.
        watched.Play("wait 0.2");
        Assert.Single(watched.Answers);
    }

    [Fact]
    public void A_second_video_asked_for_while_one_plays_is_refused_and_cannot_freeze_the_game()
    {
        var watched = new Watched(timeScale: 1);
        watched.Show();
        var secondAnswers = new List<bool>();

        // The scale is already 0 at this point. A second start that took it for the game's own
        // scale would bring back 0 and leave the game frozen.
        Assert.False(
            watched.Stage.Get(() => SSAgent.Instance.showVideoAds("Skip", secondAnswers.Add))
        );
        watched.Play("rewarded, closed, wait 0.5");

        Assert.Equal([true], watched.Answers);
        Assert.Empty(secondAnswers);
        Assert.Equal(1, watched.Stage.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "no fill")]
    public void A_video_that_cannot_start_leaves_time_and_sound_as_they_were(
        bool loaded,
        string? refusal
    )
    {
        var watched = new Watched(timeScale: 1);
        watched.Ads.HasRewardedVideo = loaded;
        watched.Ads.RefuseWith = refusal;

        Assert.False(watched.Show());
        // A close event after a refused start must not produce an answer, since no video is under
        // way.
        watched.Play("closed, wait 0.5");

        Assert.Empty(watched.Answers);
        Assert.Equal(1, watched.Stage.Runtime.Time.TimeScale);
        Assert.False(watched.Stage.Get(() => Mixer.Of(watched.Stage.Runtime).IsPaused));
    }

    [Fact]
    public void A_callback_that_throws_still_gives_the_game_its_time_back()
    {
        var watched = new Watched(timeScale: 1);
        watched.Stage.Do(() =>
            SSAgent.Instance.showVideoAds("Skip", _ => throw new InvalidOperationException("grant"))
        );
        watched.Play("rewarded, closed, wait 0.5");

        Assert.Equal(1, watched.Stage.Runtime.Time.TimeScale);
        // A new video is accepted only if the throwing callback did not leave the agent busy with
        // the old one.
        Assert.True(
            watched.Stage.Get(() => SSAgent.Instance.showVideoAds("Skip", watched.Answers.Add))
        );
    }

    [Theory]
    [InlineData(AdsManager.NoPlacement, "")]
    [InlineData("Lobby", "Lobby")]
    public void The_ads_manager_shows_an_interstitial_only_when_one_is_ready(
        string id,
        string shownAs
    )
    {
        var watched = new Watched(timeScale: 1);
        watched.Stage.Do(() =>
        {
            AdsManager.Instance._id = id;
            AdsManager.Instance.showInterstitials();
        });
        watched.Stage.Run(0.1f);
        Assert.Empty(watched.Ads.Interstitials);
        Assert.Equal(1, watched.Ads.Validations);

        watched.Ads.IsInterstitialReady = true;
        watched.Stage.Do(() => AdsManager.Instance.showInterstitials());
        // With NoPlacement the service must receive a null placement, while "Lobby" goes through
        // unchanged. The list holds one entry because the earlier call, made while nothing was
        // ready, recorded none.
        Assert.Equal([string.IsNullOrEmpty(shownAs) ? null : shownAs], watched.Ads.Interstitials);
    }
}
