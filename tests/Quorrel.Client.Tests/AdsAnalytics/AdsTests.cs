/*
 * Checks how ads are shown, answered and reloaded. The first test goes through the helper and the
 * on-screen test ad, and compares the callback's answers with the event journal. The second drives
 * the base zone class through a scripted zone, whose loads are fixed in advance, to count how
 * often it loads. The last pins down which results count as success and which also as a reward.
 */
using Quorrel.AdsAnalytics;
using Quorrel.Client.Tests.Net;
using Quorrel.Platform.Cloud;

namespace Quorrel.Client.Tests.AdsAnalytics;

public class AdsTests
{
    [GameFact]
    public void A_test_ad_rewards_once_when_collected_and_not_when_skipped()
    {
        using var online = new OnlineGame();
        var ads = (AdsService)ActiveContainer.Get<IAdsService>();
        online.Game.RunUntil(() => ads.IsReady);
        List<bool> answers = [];

        // ShowAd answers later through the callback, so the test waits for the list to grow rather
        // than for the call to return.
        AdsServiceHelper.ShowAd(AdPlacement.Rewarded, nameof(AdZone.AeroBox), null, answers.Add);
        online.Game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        online.Game.Tap("Collect");
        online.Game.RunUntil(() => answers.Count > 0);
        // Lets the first ad go away; otherwise the next search for TestAd could find the old one.
        online.Game.Run(0.5);

        AdsServiceHelper.ShowAd(AdPlacement.Rewarded, null, null, answers.Add);
        online.Game.RunUntil(() => SceneObject.Find("TestAd") is not null);
        online.Game.Tap("Skip");
        online.Game.RunUntil(() => answers.Count > 1);

        // Two answers for two shows also prove that neither ad called back twice.
        Assert.Equal([true, false], answers);
        var shows = CloudJournal.ReadLines().Where(line => line.Contains("event ads_show")).ToList();
        Assert.Equal(2, shows.Count);
        Assert.Contains("result=\"awarded\"", shows[0]);
        Assert.Contains("custom_data=\"AeroBox\"", shows[0]);
        // A skipped ad is still journalled as a success, only without the award; the player's
        // answer for it is false.
        Assert.Contains("result=\"success\"", shows[1]);
        Assert.Null(SceneObject.Find("TestAd"));

        // Nobody has logged in, so the campaign engine refuses the ads' knocks.
        online.Game.ExpectError("The campaign system is not initialized");
    }

    [GameFact]
    public void A_zone_that_failed_or_has_shown_loads_again_for_its_next_show()
    {
        using var game = Harness.Game.Stage();
        // One entry for each load: the first finds no ad, the next two succeed.
        var zone = new ScriptedZone([AdsShowResult.NoFill, AdsShowResult.Success, AdsShowResult.Success]);
        game.Await(zone.Initialize(new AdsZoneConfig { zoneName = "Z", adsType = AdsType.RewardedVideo }, null!));
        var request = new Request(new AdsZoneConfig { zoneName = "Z" });

        var first = game.Await(zone.Show(request));
        var second = game.Await(zone.Show(request));
        var third = game.Await(zone.Show(request));

        // The failed load's NoFill comes back from the first show, while the later two return the
        // Awarded of ShowImpl. Three loads for three shows mean that neither the failed zone nor
        // the one already shown was used again without loading.
        Assert.Equal((AdsShowResult.NoFill, AdsShowResult.Awarded, AdsShowResult.Awarded), (first, second, third));
        Assert.Equal(3, zone.Loads);
    }

    /// <summary>
    /// Success without an award is the case of a skipped ad: it passes IsSuccess but not IsAwarded.
    /// NoFill and None pass neither.
    /// </summary>
    [Theory]
    [InlineData(AdsShowResult.Awarded, true, true)]
    [InlineData(AdsShowResult.Success, true, false)]
    [InlineData(AdsShowResult.NoFill, false, false)]
    [InlineData(AdsShowResult.None, false, false)]
    public void A_result_counts_as_success_and_as_a_reward_by_its_bits(AdsShowResult result, bool success, bool awarded) =>
        Assert.Equal((success, awarded), (result.IsSuccess(), result.IsAwarded()));

    private sealed record Request(IAdsZoneConfig ZoneConfig) : IAdsRequest
    {
        public string UserId => "1";

        public string CustomData => "";

        public string? DecisionPoint => null;
    }

    // Each load answers the next result; a show leaves the zone showing, as a zone without reloads does.
    private sealed class ScriptedZone(AdsShowResult[] loads) : BaseAdsZone
    {
        public int Loads { get; private set; }

        protected override FrameTask<AdsZoneState> InitializeImpl() => FrameTask.FromResult(AdsZoneState.Initialized);

        protected override FrameTask<AdsShowResult> LoadImpl()
        {
            // Loads is both the counter and the index of the next result, so a load beyond the
            // script throws instead of repeating an answer.
            var result = loads[Loads++];
            // A failed load must leave the zone in Error, since recovery from that state is what
            // the test is about.
            State = result.IsSuccess() ? AdsZoneState.Loaded : AdsZoneState.Error;
            return FrameTask.FromResult(result);
        }

        protected override FrameTask<AdsShowResult> ShowImpl(IAdsRequest request) => FrameTask.FromResult(AdsShowResult.Awarded);
    }
}
