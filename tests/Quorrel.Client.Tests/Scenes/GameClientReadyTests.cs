/*
 * Checks that the client-ready request goes out only after the daily missions have arrived. The
 * test swaps in a loader whose bucket adds a recording network client, signs in as a guest through
 * the login screen, and waits for the lobby. The recorder notes the mission count at the moment of
 * each such request, and the test compares it with the count held at the end.
 */
using Korvane.SDK.Services.SmartFox;
using KorvaneLib.Services.SmartFoxService;
using Quorrel.Harness;
using Quorrel.Missions;
using Quorrel.Store;
using LobbyScene = Quorrel.Scenes.Lobby.LobbyScene;

namespace Quorrel.Client.Tests.Scenes;

public sealed class GameClientReadyTests
{
    [GameFact]
    public void The_start_initialises_the_store_and_the_client_is_ready_only_after_the_missions_arrive()
    {
        using var game = Game.Launch();
        ProjectSettings.IoCSettings.SubsystemLoaderClass = typeof(RecordingLoader).FullName!;
        game.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.LoginScene);
        Assert.True(ActiveContainer.Get<IInAppsService>().IsReady);
        Assert.Empty(RecordingSmartFoxClient.Ready);

        game.Tap("Button2");
        game.Tap("GuestSignButton");
        game.RunUntil(() => GameController.GetCurrentScene() is LobbyScene && !Traveler.IsTraveling);
        game.Run(2);

        Assert.IsType<DuroredGameClient>(GameClient.Get());
        var daily = Assert.Single(RecordingSmartFoxClient.Ready);
        Assert.True(daily > 0);
        Assert.Equal(daily, MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Count);
    }

    public sealed class RecordingLoader : QuorrelSubsystemLoader
    {
        public override BucketBuilder BuildBucket() => base.BuildBucket().Add<ISmartFoxClient, RecordingSmartFoxClient>(unique: false);
    }

    /// <summary>Notes, for each client-ready request it sends, how many daily missions the client held at that moment.</summary>
    public sealed class RecordingSmartFoxClient : DefaultSmartFoxClient, ISmartFoxClient
    {
        /// <summary>
        /// Static, so the test reads the counts without needing the client instance that the
        /// container resolves.
        /// </summary>
        public static List<int> Ready { get; } = [];

        bool ISmartFoxClient.SendRequest(IGameServerRequest request)
        {
            if (request is ExtensionRequest { Command: "lobby.clientready" })
            {
                // Counted before the request is passed on, so missions that arrive in answer to it
                // cannot raise the number.
                Ready.Add(MissionsManager.GetMissionsListForDecisionPoint(DecisionPointType.DAILY).Count);
            }

            // This call binds to the inherited method, not to the explicit interface one, so it
            // does not recurse.
            return SendRequest(request);
        }
    }
}
