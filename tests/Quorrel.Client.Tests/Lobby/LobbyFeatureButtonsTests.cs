/*
 * Drives a launched client and its backend through the lobby's battle pass, daily missions and
 * daily bonus buttons. A test launches its own Game, signs in as a guest and then moves the client
 * on with Run or RunUntil, reading labels by object name and services through ActiveContainer. The
 * two season tests start from SignInUntilTheSeasonIsKnown, since what they read depends on the
 * battle pass status. The countdown test gives the backend a BehindClock instead, so that device
 * and server disagree by a known span.
 */
using Quorrel.Harness;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Lobby;

public sealed class LobbyFeatureButtonsTests
{
    [GameFact]
    public void The_home_screens_battle_pass_and_daily_missions_buttons_open_their_screens()
    {
        using var game = Game.Launch();
        var service = SignInUntilTheSeasonIsKnown(game);
        var views = ActiveContainer.Get<IUIViewService>();

        // The status can be known before the label is written, so the title is polled; the two
        // checks after it read once.
        game.RunUntil(() => game.WaitFor("BattlePassTitle").GetComponent<CanvasText>()!.Text == "Season of the Fox");
        Assert.Equal("1", game.WaitFor("BattlePassButton/CurrentMilestone").GetComponent<CanvasText>()!.Text);
        Assert.False(game.IsShown("BattlePassButton/ComingSoon"));
        game.RunUntil(() => game.WaitFor("DailyMissionsTimer").GetComponent<CanvasText>()!.Text is { Length: > 0 });

        game.Tap("BattlePassButton");
        game.RunUntil(views.IsViewOpen<BattlePassPopup>);
        game.Tap("BattlePassPopup/Close");
        game.RunUntil(() => !views.IsViewOpen<BattlePassPopup>());
        // Closing the popup must leave the button usable, because the second opening goes through
        // it again.
        Assert.True(game.WaitFor("BattlePassButton").GetComponent<Quorrel.UI.Button>()!.IsInteractable);

        // A tutorial step can have the next opening skip the point milestone.
        ActiveContainer.Get<ISignalBus>().Publish(new Quorrel.Application.Tutorial.SkipPointMilestoneSignal { skip = true });
        game.Tap("BattlePassButton");
        game.RunUntil(views.IsViewOpen<BattlePassPopup>);
        // The signal came before the tap, so the controller found in the open popup must show that
        // the request lasted until this opening.
        Assert.True(SceneObject.FindFirst<BattlePassScrollViewController>()!.SkipPointBattlePass);
        game.Tap("BattlePassPopup/Close");
        game.RunUntil(() => !views.IsViewOpen<BattlePassPopup>());

        game.Tap("DailyMissionsButton");
        game.RunUntil(views.IsViewOpen<DailyMissionsPopup>);
    }

    /// <summary>A returning player whose season has a prize waiting meets the button on its prize face, still with the season's name and meter.</summary>
    [GameFact]
    public void A_season_with_a_prize_waiting_keeps_its_title_and_meter_in_the_next_starts_lobby()
    {
        using var game = Game.Launch();
        var service = SignInUntilTheSeasonIsKnown(game);
        var id = ActiveContainer.Get<Quorrel.Lobby.ILobbyMode>().GetPlayerKorvaneId();
        // The grant is exactly one ProgressPriceAmount, read from the live status so that it
        // follows the season's price and is enough for a prize to be pending.
        game.Backend.Get<Quorrel.Backend.Economy.Wallet>().Grant(
            id, "TEST", new Quorrel.Backend.Economy.Money(Quorrel.Backend.Economy.Currency.Generic3, service.BattlePassStatus!.ProgressPriceAmount));
        game.RunUntil(() => service.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.HasPendingPrizes() == true);

        var (title, meter) = game.Restart().Ask(next =>
        {
            next.RunUntil(() => GameController.GetCurrentScene() is Quorrel.Scenes.Lobby.LobbyScene && !Traveler.IsTraveling);
            // The service is fetched anew because the earlier one belongs to the client that was
            // running before the restart.
            var again = ActiveContainer.Get<IBattlePassService>();
            next.RunUntil(() => again.BattlePassStatus?.ActiveBattlePass.UserBattlePass?.HasPendingPrizes() == true && !Traveler.IsTraveling);
            // Knowing of the prize is not yet showing it, so the lobby runs on before both texts
            // are read.
            next.Run(2);
            return (next.TextOf("BattlePassTitle"), next.TextOf("BattlePassButton/MilestoneValue"));
        });

        Assert.Equal("Season of the Fox", title);
        Assert.NotEqual("", meter);
    }

    // Both end at the day's reset. The device's clock here runs seven and a half seconds ahead of the server's, so that a countdown
    // that took the server's moment for the device's, kept the missions' later request time or lost a second to rounding would
    // stand apart from the other.
    [GameFact]
    public void The_daily_bonus_and_the_daily_missions_count_down_together_to_the_days_reset()
    {
        // The lead of 7.4 seconds is well beyond the one second of tolerance below, so a countdown
        // measured on the wrong clock falls out of range.
        var ahead = TimeSpan.FromMilliseconds(7_400);
        using var game = Game.Launch(new GameOptions { ConfigureBackend = backend => backend with { Time = new BehindClock(backend.Time, ahead) } });
        game.SignInAsGuest();
        // 86,400,000 ms is 24 hours, so this waits until the missions report a period end less
        // than a day away.
        game.RunUntil(() => MissionsManager.GetRemainingTimeForNextPeriodInMillis(DecisionPointType.DAILY) < 86_400_000);
        game.Tap("DailyBonusButton");
        game.RunUntil(() => game.IsShown("PopupDailyBonus/Sheet/ButtonAccept"));
        game.Tap("ButtonAccept");
        game.RunUntil(() => Left("DailyBonusTimer") is not null);

        // The server reads the device's time less 7.4 seconds, so its midnight comes when the
        // device shows 00:00:07.4. The sum takes both clocks to be on the same date.
        var reset = game.Wall.GetUtcNow().UtcDateTime.Date.AddDays(1) + ahead;
        for (var look = 0; look < 8; look++)
        {
            // Eight looks 0.35 seconds apart cover 2.8 seconds and land at different fractions of
            // a second, where two labels that round differently would part.
            game.Run(0.35);
            var due = reset - game.Wall.GetUtcNow().UtcDateTime;
            Assert.Equal(Left("DailyBonusTimer"), Left("DailyMissionsTimer"));
            Assert.InRange(Left("DailyBonusTimer")!.Value, due - TimeSpan.FromSeconds(1), due + TimeSpan.FromSeconds(1));
        }

        // The jump leaves 1.5 seconds and the run after it 0.9, which both labels must still show
        // as one second and not cut down to zero.
        game.Wall.Advance(reset - game.Wall.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(1.5));
        game.Run(0.6);
        Assert.Equal(Left("DailyBonusTimer"), Left("DailyMissionsTimer"));
        Assert.Equal(TimeSpan.FromSeconds(1), Left("DailyMissionsTimer"));
        // Another 1.2 seconds carry the device about 0.3 past the reset. The bonus label then
        // turns to a word, while the missions label stays a time and reads zero.
        game.Run(1.2);
        game.RunUntil(() => game.TextOf("DailyBonusTimer") == "Collect!");
        Assert.Equal(TimeSpan.Zero, Left("DailyMissionsTimer"));

        // Gives null when the label has no text or holds something other than a time, such as
        // "Collect!". "01:02:03" is read as an hour, two minutes and three seconds, "02:03" as two
        // minutes and three seconds.
        TimeSpan? Left(string timer) => game.TextOf(timer) is { } text
            && TimeSpan.TryParseExact(text, [@"hh\:mm\:ss", @"mm\:ss"], null, out var left) ? left : null;
    }

    /// <summary>Signs in as a guest and waits in the lobby until the battle pass has heard of its season.</summary>
    private static IBattlePassService SignInUntilTheSeasonIsKnown(Game game)
    {
        game.SignInAsGuest();
        var service = ActiveContainer.Get<IBattlePassService>();
        // Signing in does not wait for the season, and a tap needs the lobby to have finished its
        // scene change, so both are awaited.
        game.RunUntil(() => service.BattlePassStatus is not null && !Traveler.IsTraveling);
        return service;
    }

    /// <summary>The backend's clock, a fixed span behind the device's.</summary>
    private sealed class BehindClock(TimeProvider device, TimeSpan behind) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => device.LocalTimeZone;

        public override long TimestampFrequency => device.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => device.GetUtcNow() - behind;

        /// <summary>
        /// Timestamps serve to measure spans, which a fixed shift would not change, so they pass
        /// through as they are.
        /// </summary>
        public override long GetTimestamp() => device.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            device.CreateTimer(callback, state, dueTime, period);
    }
}
