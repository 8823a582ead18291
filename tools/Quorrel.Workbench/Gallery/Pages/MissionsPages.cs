using Quorrel.Backend.Economy;
using Quorrel.Content;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Workbench;

/// <summary>The battle pass of a new guest who has played a few matches, and its two celebrations as they play.</summary>
internal sealed class MissionsPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("battlepass-popup", game => BattlePass(game, milestones: 4)) { Launches = true, SettleSeconds = 3 },
        new("battlepass-popup-new", game => BattlePass(game, milestones: 0)) { Launches = true, SettleSeconds = 3 },
        new("battlepass-help", Help) { Launches = true, SettleSeconds = 1.5 },
        new("battlepass-skip-level", game => Celebration<UnlockSkipLevelPopup>(game)) { Launches = true, SettleSeconds = 1.3 },
        new("battlepass-team-pass", game => Celebration<UnlockTeamPassPopup>(game)) { Launches = true, SettleSeconds = 1.3 },
        new("daily-missions", DailyMissions) { Launches = true, SettleSeconds = 2 },
        new("daily-mission-toast", Toast) { Launches = true, SettleSeconds = 2 },
    ];

    private static void DailyMissions(Game game)
    {
        SignIn(game);
        game.RunUntil(() => ActiveContainer.Get<IMissionsProvider>().DailyMissionsService?.GetMissions(DailyMissionOrder.CompletedFirst).Count > 0);
        game.Open<DailyMissionsPopup>();
    }

    /// <summary>
    /// The toast of a mission just done, where the lobby slides it in; the toast of one under way is the lobby's own page.
    /// </summary>
    private static void Toast(Game game)
    {
        SignIn(game);
        var daily = ActiveContainer.Get<IMissionsProvider>().DailyMissionsService!;
        game.RunUntil(() => daily.GetMissions(DailyMissionOrder.CompletedFirst).Count > 0);
        var mission = daily.GetMissions(DailyMissionOrder.CompletedFirst)[0];
        // The same mission's id, so that the copy reads the same stored progress and counts its events as the original does.
        var done = new UserMission { Id = mission.Id };
        done.UpdateUserMission(mission);
        done.UpdateAmountOfQuestCompleted(mission.Mission?.AmountOfQuestToComplete ?? 1);
        SceneObject.All().Select(item => item.GetComponent<Quorrel.Lobby.MissionToastHandler>()).First(found => found != null)!.ShowToast(done);
    }

    /// <summary>Signs in, earns the progress of a few milestones, and opens the pass.</summary>
    private static void BattlePass(Game game, int milestones)
    {
        var service = SignIn(game);
        var status = service.BattlePassStatus!;
        if (milestones > 0)
        {
            var id = ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
            game.Backend.Get<Wallet>().Grant(id, "GALLERY", new Money(Currency.Generic3, status.ProgressPriceAmount * milestones + status.ProgressPriceAmount / 3));
            game.RunUntil(() => status.ActiveBattlePass.UserBattlePass?.CurrentMilestone == milestones);
        }

        game.Open<BattlePassPopup>();
    }

    /// <summary>The pass's "?": the help center's page on the season, over the pass.</summary>
    private static void Help(Game game)
    {
        BattlePass(game, milestones: 0);
        game.RunUntil(() => game.IsTappable("BattlePassPopup/Help"));
        game.Tap("BattlePassPopup/Help");
        game.RunUntil(() => game.IsShown("ReadingPage/Body/TopBar/ReadingTitle"));
    }

    private static void Celebration<T>(Game game) where T : UI.IUIView
    {
        SignIn(game);
        game.Open<T>();
    }

    private static IBattlePassService SignIn(Game game)
    {
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        game.RunUntil(() => service.BattlePassStatus is not null && !Traveler.IsTraveling);
        return service;
    }
}
