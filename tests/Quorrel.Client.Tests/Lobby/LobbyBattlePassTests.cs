/*
 * Checks how the lobby's arrival deals with the battle pass service: it asks for the status, then
 * for the advance, and listens for the premium upgrade only if both succeed. ArriveWith signs in
 * with the feature off, then puts FakeBattlePass in the service's place and turns the feature on,
 * so only a later lobby uses it. ReturnToLobby brings that lobby about. The fake logs its calls in
 * order and can hold, fail or throw its answers, which lets a test stop the arrival halfway and
 * look at it.
 */
using KorvaneLib;
using Quorrel.Data;
using Quorrel.Harness;
using Quorrel.Missions;
using Quorrel.Tutorial;
using Quorrel.UI;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;
using RecoverLobbyHelper = Quorrel.Scenes.Lobby.RecoverLobbyHelper;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>These answer for the battle pass service, to hold and fail its answers, and switch the feature on for the device.</summary>
public sealed class LobbyBattlePassTests
{
    [GameFact]
    public void The_arrival_waits_for_the_status_and_the_advance_then_each_premium_upgrade_opens_the_celebration()
    {
        var battlePass = new FakeBattlePass { HoldStatus = true };
        using var game = ArriveWith(battlePass);

        var first = ReturnToLobby(game);
        game.RunUntil(() => battlePass.Calls.Count == 1);
        // Two seconds with no answer show that the arrival really is held: the travel has not
        // ended and no advance has been requested.
        game.Run(2);
        Assert.True(Traveler.IsTraveling);
        Assert.Equal(["status False"], battlePass.Calls);

        battlePass.AnswerStatus(error: false);
        game.RunUntil(() => ReferenceEquals(GameController.GetCurrentScene(), first) && !Traveler.IsTraveling);
        Assert.Equal(["status False", "advance"], battlePass.Calls);
        // Exactly one handler is attached, and it is there by the time the travel ends.
        Assert.Single(battlePass.UpdatedToPremium!.GetInvocationList());

        var views = ActiveContainer.Get<IUIViewService>();
        // The test raises the upgrade itself, in the service's place.
        battlePass.UpdatedToPremium!();
        game.RunUntil(views.IsViewOpen<UnlockTeamPassPopup>);

        // The next lobby listens in place of the one that is gone.
        views.CloseView<UnlockTeamPassPopup>().Forget();
        game.RunUntil(() => !views.IsViewOpen<UnlockTeamPassPopup>());
        battlePass.HoldStatus = false;
        ReturnToLobby(game);
        // Four calls are a status and an advance from each of the two lobbies.
        game.RunUntil(() => !Traveler.IsTraveling && battlePass.Calls.Count == 4);
        // A single handler after the second arrival means that the first lobby took its own off;
        // otherwise there would be two, and one upgrade would reach a lobby that is gone.
        Assert.Single(battlePass.UpdatedToPremium!.GetInvocationList());
    }

    [GameFact]
    public void The_arrival_asks_for_the_battle_pass_as_the_lobby_starts_and_opens_the_tutorial_view_meanwhile()
    {
        var battlePass = new FakeBattlePass { HoldStatus = true };
        using var game = ArriveWith(battlePass, rookieTutorial: true);

        ReturnToLobby(game);
        game.RunUntil(() => battlePass.Calls.Count == 1);
        // Asked before the travel's own waits begin, not once the waits ahead of it have ended.
        Assert.False(Traveler.IsPreparingScene);

        var views = ActiveContainer.Get<IUIViewService>();
        // The tutorial opens while the status is still unanswered, so it does not wait for the
        // battle pass, though the end of the travel does.
        game.RunUntil(views.IsViewOpen<TutorialView>);
        Assert.True(Traveler.IsTraveling);
        Assert.Equal(["status False"], battlePass.Calls);

        battlePass.AnswerStatus(error: false);
        game.RunUntil(() => !Traveler.IsTraveling);
        Assert.Equal(["status False", "advance"], battlePass.Calls);
    }

    /// <summary>
    /// A failed status ends the routine before the advance is requested, so its row lists one call.
    /// The advance can fail in two ways, by an error in its answer or by an exception, and both
    /// rows list two calls.
    /// </summary>
    [GameTheory]
    [InlineData(true, false, false, "status False")]
    [InlineData(false, true, false, "status False,advance")]
    [InlineData(false, false, true, "status False,advance")]
    public void A_failed_status_or_advance_ends_the_routine_without_listening_for_the_premium_path(
        bool statusFails, bool advanceFails, bool advanceThrows, string calls)
    {
        var battlePass = new FakeBattlePass { StatusFails = statusFails, AdvanceFails = advanceFails, AdvanceThrows = advanceThrows };
        using var game = ArriveWith(battlePass);
        var lobby = ReturnToLobby(game);
        game.RunUntil(() => ReferenceEquals(GameController.GetCurrentScene(), lobby) && !Traveler.IsTraveling);
        // Only the exception is logged as an error, so only that row has one to expect. In all
        // three rows the travel still ends in the lobby.
        if (advanceThrows)
        {
            game.ExpectError("The battle pass could not be loaded");
        }

        Assert.Equal(calls.Split(','), battlePass.Calls);
        Assert.Null(battlePass.UpdatedToPremium);
    }

    /// <summary>
    /// Arrives with the feature off, which leaves the service alone, then stacks a container that answers with the fake for the
    /// lobbies to come and switches the feature on.
    /// </summary>
    private static Game ArriveWith(FakeBattlePass battlePass, bool rookieTutorial = false)
    {
        var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { RookieTutorial = rookieTutorial } });
        game.SignInAsGuest();
        // The container is stacked after the sign-in, so the first lobby has arrived without the
        // fake and the call list starts empty.
        DependencyContainer.Create<DisposableDependencyContainer>(new BucketBuilder().Create()).Inject<IBattlePassService>(battlePass);
        // The server lists the feature switched off, and this device turns it on, as the admin page would.
        FeatureFlagServerSettings.Instance.Features.Add(new Feature(LobbyScene.BATTLE_PASS_FEATURE, false));
        ActiveContainer.Get<IFeatureService>().Enable(LobbyScene.BATTLE_PASS_FEATURE, true);
        return game;
    }

    /// <summary>Travels through the recovery scene to a new lobby, and answers it once it is the current scene.</summary>
    private static LobbyScene ReturnToLobby(Game game)
    {
        // The old scene may be a LobbyScene too, so the type alone does not show that the new one
        // has come; the reference is compared as well. The recovery scene in between fails the
        // cast and gives null. The travel may still be going on when this returns, so callers wait
        // for its end themselves.
        var before = GameController.GetCurrentScene();
        Traveler.TravelToScene(TravelConfig.Default(nameof(RecoverLobbyHelper)));
        LobbyScene? arrived = null;
        game.RunUntil(() => (arrived = GameController.GetCurrentScene() as LobbyScene) is not null && !ReferenceEquals(arrived, before));
        return arrived!;
    }

    private sealed class FakeBattlePass : IBattlePassService
    {
        /// <summary>
        /// Set only by a status request made while HoldStatus is true, and replaced by each further
        /// one.
        /// </summary>
        private FrameTaskSource<BattlePassResponse<CurrentActiveBattlePassResponse>>? heldStatus;

        public List<string> Calls { get; } = [];

        public bool HoldStatus { get; set; }

        public bool StatusFails { get; init; }

        public bool AdvanceFails { get; init; }

        public bool AdvanceThrows { get; init; }

        public Action? UpdatedToPremium { get; set; }

        public IBattlePassStatus? BattlePassStatus => null;

        public Action? Activated { get; set; }

        public Action? Advanced { get; set; }

        public Action? Expired { get; set; }

        public Action? RewardCollected { get; set; }

        public bool IsBattlePassActive() => false;

        public void HoldBattlePassStatusAfterExpiration()
        {
        }

        public void ReleaseBattlePassStatusAfterExpiration()
        {
        }

        /// <summary>
        /// Unlocking and collecting play no part in the arrival, so a call to either throws instead
        /// of passing unnoticed.
        /// </summary>
        public FrameTask<BattlePassResponse<BattlePassUnlockPathResponse>> RequestUnlock() => throw new NotSupportedException();

        public FrameTask<BattlePassResponse<BattlePassCollectMilestoneResponse>> RequestCollect(int milestone, bool premium) =>
            throw new NotSupportedException();

        /// <summary>
        /// The call is logged before the answer is chosen, so a test can wait for the request while
        /// the answer is held back. Without a hold the task returned is already complete.
        /// </summary>
        public FrameTask<BattlePassResponse<CurrentActiveBattlePassResponse>> GetBattlePassStatus(bool forceUpdate)
        {
            Calls.Add($"status {forceUpdate}");
            if (!HoldStatus)
            {
                return FrameTask.FromResult(Answer<CurrentActiveBattlePassResponse>(StatusFails));
            }

            heldStatus = new();
            return heldStatus.Task;
        }

        public FrameTask<BattlePassResponse<BattlePassAdvancePathResponse>> RequestAdvance()
        {
            Calls.Add("advance");
            // The exception travels inside the returned task, so the caller meets it when it
            // awaits, as it would a lost connection, and not at the call itself.
            return AdvanceThrows
                ? FrameTask.FromException<BattlePassResponse<BattlePassAdvancePathResponse>>(new InvalidOperationException("offline"))
                : FrameTask.FromResult(Answer<BattlePassAdvancePathResponse>(AdvanceFails));
        }

        /// <summary>
        /// Call it only after a held status request, since there is no source to complete before
        /// that. It answers the latest one.
        /// </summary>
        public void AnswerStatus(bool error) => heldStatus!.TrySetResult(Answer<CurrentActiveBattlePassResponse>(error));

        /// <summary>
        /// An answer has either data or an error: a failure carries default data and a message, a
        /// success a fresh, empty T and a null error.
        /// </summary>
        private static BattlePassResponse<T> Answer<T>(bool error) where T : new() =>
            error ? new(default, new BattlePassResponseError("[bp] Received error RestResponseException")) : new(new T(), null);
    }
}
