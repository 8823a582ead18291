/*
 * Tests what the battle pass service does when the season's end date passes, without a backend.
 * The service is built by hand on CurrentRequest, whose answer is ready at once and whose season
 * ends EndsIn after each request. A test sets EndsIn, calls Load, lets the game run past the end
 * and then compares the number of requests sent with the number of Expired events.
 */
using Quorrel.Harness;
using Quorrel.Missions;

namespace Quorrel.Client.Tests.Missions;

/// <summary>The season's end, against requests that answer at once with a season about to end or already over.</summary>
public sealed class BattlePassExpiryTests : IDisposable
{
    private readonly Game game = Game.Stage();
    private readonly CurrentRequest current = new();
    private readonly BattlePassService service;

    public BattlePassExpiryTests()
    {
        var launch = AppLauncher.LaunchRuntime();
        game.RunUntil(() => !launch.MoveNext());
        // Only the command service comes from the launched app. The requests and the feature
        // switch are the fakes below, so each request for the current pass is counted.
        service = new BattlePassService(current, new Unused(), new Unused(), new Unused(), new BattlePassOn(), ActiveContainer.Get<ICommandService>());
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_season_that_ends_while_the_popup_holds_is_loaded_again_only_after_the_release()
    {
        var expired = 0;
        service.Expired += () => expired++;
        current.EndsIn = TimeSpan.FromSeconds(2);
        Load();
        // The hold has to be in place before the two seconds are over, or the expiry would load
        // the season again by itself.
        service.HoldBattlePassStatusAfterExpiration();

        game.Run(4);
        // Two seconds past the end there is still only the first request, and nobody has been told
        // of the expiry.
        Assert.Equal((1, 0), (current.Sent, expired));

        // Set before the release, because the release leads to the second request and its answer
        // must bring a season that is still running.
        current.EndsIn = TimeSpan.FromDays(28);
        service.ReleaseBattlePassStatusAfterExpiration();
        game.RunUntil(() => expired == 1);
        Assert.Equal(2, current.Sent);
        Assert.True(service.IsBattlePassActive());
    }

    [GameFact]
    public void A_season_over_when_it_is_loaded_starts_no_timer_and_is_not_active()
    {
        var expired = 0;
        service.Expired += () => expired++;
        // Puts the end date five seconds into the past at the moment of the answer.
        current.EndsIn = TimeSpan.FromSeconds(-5);
        Load();

        game.Run(3);
        Assert.Equal((1, 0), (current.Sent, expired));
        Assert.False(service.IsBattlePassActive());
        // The status of a finished season is kept and can be read, although the pass does not
        // count as active.
        Assert.NotNull(service.BattlePassStatus);
    }

    private void Load()
    {
        var load = service.GetBattlePassStatus(forceUpdate: false);
        game.RunUntil(() => load.IsDone);
        Assert.False(load.Result.HasError());
    }

    private sealed class CurrentRequest : ICurrentBattlePassRequest
    {
        public TimeSpan EndsIn { get; set; }

        public int Sent { get; private set; }

        public FrameTask<CurrentActiveBattlePassResponse> SendAsync(VoidQueryParam input)
        {
            // Counted before the answer is built. The end date is worked out anew for each
            // request, so a changed EndsIn shows only from the next load on.
            Sent++;
            return FrameTask.FromResult(new CurrentActiveBattlePassResponse
            {
                ActiveBattlePass = new ActiveBattlePassResponse
                {
                    BattlePass = new BattlePassDto { Id = 1, EndDate = Clock.UtcNow + EndsIn, ProgressPriceType = "GENERIC_3", UnlockPriceType = "CREDITS" },
                    UserPath = new BattlePassPathDto { Milestones = [new BattlePassMilestoneDto()] },
                    UserBattlePass = new UserBattlePassDto { CollectedFreeMilestones = [], CollectedPremiumMilestones = [] },
                },
                ProgressPriceAmount = 100,
                UnlockPriceAmount = 15,
            });
        }

        public void CancelAllPending()
        {
        }
    }

    private sealed class BattlePassOn : IFeatureService
    {
        /// <summary>
        /// Only the battle pass feature is on; a question about any other gets false.
        /// </summary>
        public bool IsEnabled(string name) => name == BattlePassService.FEATURE;

        public void Enable(string name, bool enable) => throw new NotSupportedException();

        public void Reset()
        {
        }

        public IEnumerator<IFeature> GetEnumerator() => Enumerable.Empty<IFeature>().GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>Nothing else is asked in these tests.</summary>
    private sealed class Unused : IBattlePassAdvancePathRequest, IBattlePassUnlockPathRequest, IBattlePassCollectMilestoneRequest
    {
        /// <summary>
        /// Throwing makes a test fail at the call if the service sends one of these requests
        /// unasked, while cancelling stays allowed and does nothing.
        /// </summary>
        public FrameTask<BattlePassAdvancePathResponse> SendAsync(BattlePassAdvancePathQueryParams input) => throw new InvalidOperationException();

        public FrameTask<BattlePassUnlockPathResponse> SendAsync(BattlePassUnlockPathQueryParams input) => throw new InvalidOperationException();

        public FrameTask<BattlePassCollectMilestoneResponse> SendAsync(BattlePassCollectMilestoneQueryParams input) => throw new InvalidOperationException();

        public void CancelAllPending()
        {
        }
    }
}
