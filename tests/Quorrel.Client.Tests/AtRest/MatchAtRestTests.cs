using System.Text.RegularExpressions;
using Quorrel.Backend.Match;
using Quorrel.Harness;
using Quorrel.Lobby;
using Quorrel.Match;
using Quorrel.MatchView;
using Quorrel.Rewards;
using SkiaSharp;
using Game = Quorrel.Harness.Game;
using GameScene = Quorrel.Scenes.Game.GameScene;

namespace Quorrel.Client.Tests.AtRest;

/// <summary>
/// A match that waits for a roll, the player's or an opponent's, gives the collector nothing to do once the board has settled: the
/// turn's countdown turns its seconds, the dice float and the pawns sway without allocating. The window then draws again only what
/// moves while the turn waits, each in its own place and at the decorations' pace.
/// </summary>
public sealed class MatchAtRestTests
{
    private const int Frames = 300;

    /// <summary>The first rolls come while the match still sets itself up: its pictures, its pets, the seats' boxes.</summary>
    private const int RollsBefore = 3;

    [GameFact]
    public void A_match_waiting_for_the_players_roll_allocates_in_no_frame_once_the_board_is_at_rest()
    {
        using var game = Game.Launch(new GameOptions { Seed = 7 });
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width / 2, Display.Height / 2));
        Action draw = () => Compositor.Draw(surface.Canvas, new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += draw;
        var (allocating, bytes, measured) = (0, 0L, 0);
        try
        {
            PointerMatch.EnterLobby(game);
            PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Four, 7));
            game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
            var player = new PointerPlayer(game, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), new Random(7));

            // The player rolls as soon as asked, until the roll after which the board is left alone until it rests.
            game.RunUntil(
                () =>
                {
                    if (player.Rolls == RollsBefore && IsAskedToRoll(game))
                    {
                        return IdleSteps.IsResting;
                    }

                    player.Act();
                    return false;
                },
                limitSeconds: 10 * 60);

            game.FrameMeasured = (_, allocated) =>
                (allocating, bytes, measured) = (allocating + (allocated > 0 ? 1 : 0), bytes + allocated, measured + 1);
            game.Step(Frames);
        }
        finally
        {
            game.FrameMeasured = null;
            Compositor.PictureDue -= draw;
        }

        // Five seconds bring five turns of the countdown's second and the ring's steps, the dice's breath and the pawns' sway at the
        // resting pace, and pings to the game server. A pawn part that sways into a size not drawn before is painted from its texture
        // rather than kept. The session's expiry, which every sixth answer of the game server saves, may fall in one of these frames,
        // a hundred and some bytes.
        Assert.True(IsAskedToRoll(game), "The turn passed while the board was at rest.");
        Assert.True(allocating <= 1 && bytes <= 400, $"{allocating} of {measured} frames allocated, {bytes} bytes in all.");
    }

    /// <param name="older">In the older match's layout, with its fuse beside the seat, reached from the older lobby.</param>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_waiting_for_the_players_roll_redraws_only_its_ring_its_floating_dice_its_arrow_the_pets_and_the_pawns(bool older)
    {
        using var game = Game.Launch(new GameOptions { Seed = 7 });
        if (older)
        {
            Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
            game.Tap("ButtonPlayNow");
            Quorrel.Client.Tests.MatchView.Legacy.LegacyMatchJourneyTests.WaitForLegacyMatch(game);
        }
        else
        {
            PointerMatch.EnterLobby(game);
            PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Four, 7));
            game.RunUntil(() => GameController.GetCurrentScene() is GameScene && !Traveler.IsTraveling);
        }

        // After a roll or two of the player's, the turns played and the toasts of the missions that they moved on gone.
        var accountId = older ? GameClient.Current!.Player.UserVariables.KorvaneId : ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId();
        var player = new PointerPlayer(game, accountId, new Random(7));
        var toastAt = 0d;
        game.RunUntil(
            () =>
            {
                if (SceneObject.All().Any(item => item.ActiveInHierarchy && item.GetComponent<NotificationProgressWidget>() is not null))
                {
                    toastAt = Clock.Time;
                }

                if (player.Rolls >= 2 && IsAskedToRoll(game))
                {
                    return IdleSteps.IsResting && Clock.Time - toastAt > ToastsApartSeconds;
                }

                player.Act();
                return false;
            },
            limitSeconds: 10 * 60);

        var log = Record(game);

        // The seat's ring empties; the dice float until they are tapped; the arrow under them plays its tween; every pet idles on
        // its home, and every pawn in its place. The older layout burns its fuse beside the seat as well.
        Assert.True(IsAskedToRoll(game), "The turn passed while the player thought.");
        string[] moving = [Ring(0), Dice(0), Arrow, .. older ? [Fuse] : Array.Empty<string>()];
        AssertRedrawsOnly(log, moving, [.. moving, Pet, Pawn]);
    }

    /// <summary>
    /// The seat's ring empties under the pet's badge on the portrait's corner and, in the older match, under the seat's purse: there
    /// it keeps its fill until its end comes out, and every picture meanwhile is the one that the time left would show.
    /// </summary>
    [GameFact]
    public void A_ring_that_keeps_its_fill_under_the_badge_and_the_purse_shows_what_the_time_left_shows()
    {
        using var game = Game.Launch(new GameOptions { Seed = 7 });
        Quorrel.Client.Tests.Lobby.Legacy.LegacyLobbyJourneyTests.EnterOlderLobby(game);
        game.Tap("ButtonPlayNow");
        Quorrel.Client.Tests.MatchView.Legacy.LegacyMatchJourneyTests.WaitForLegacyMatch(game);
        CountdownTimerView? View() => SceneObject.All().SelectMany(item => item.GetComponents<CountdownTimerView>()).FirstOrDefault(
            each => each.timerImage is { } image && RedrawLog.PathOf(image.SceneObject).EndsWith(Ring(0)[1..^1], StringComparison.Ordinal));

        // Once the player's turn has run a while and before its end reaches the purse.
        var player = new PointerPlayer(game, GameClient.Current!.Player.UserVariables.KorvaneId, new Random(7));
        game.RunUntil(
            () =>
            {
                if (player.Rolls >= 2 && IsAskedToRoll(game))
                {
                    return View() is { FillAmount: > 0.6f and < 0.9f };
                }

                player.Act();
                return false;
            },
            limitSeconds: 10 * 60);

        var seat = View()!;
        var ring = seat.timerImage!;
        var size = new SKSizeI(Display.Width / 2, Display.Height / 2);
        using var shownPicture = new SKBitmap(size.Width, size.Height);
        using var duePicture = new SKBitmap(size.Width, size.Height);
        using var shownCanvas = new SKCanvas(shownPicture);
        using var dueCanvas = new SKCanvas(duePicture);
        var (held, mismatches) = (0, new List<string>());
        Action draw = () =>
        {
            if (ring.FillAmount == seat.StepFill)
            {
                return;
            }

            // The picture as it is, and as it would be with the ring at the time left, each drawn whole.
            held++;
            var shown = ring.FillAmount;
            Compositor.Draw(shownCanvas, size, isSnapshot: true);
            ring.FillAmount = seat.StepFill;
            Compositor.Draw(dueCanvas, size, isSnapshot: true);
            ring.FillAmount = shown;
            var (now, due) = (shownPicture.Pixels, duePicture.Pixels);
            var differing = Enumerable.Range(0, now.Length).Count(i => now[i] != due[i]);
            if (differing > 0)
            {
                mismatches.Add($"Frame {Clock.FrameCount}: {differing} pixels, the ring at {shown} for {seat.StepFill}");
            }
        };
        Compositor.PictureDue += draw;
        try
        {
            game.RunUntil(() => ring.FillAmount < 0.05f, limitSeconds: 20);
        }
        finally
        {
            Compositor.PictureDue -= draw;
        }

        // Under the purse from about 0.58 to 0.42 of the turn's time, under the badge from about 0.17 to 0.07.
        Assert.True(held >= 20, $"The ring kept its fill in only {held} pictures.");
        Assert.True(mismatches.Count == 0, string.Join('\n', mismatches.Take(10)));
    }


    /// <summary>An opponent who is thinking, in a two-player match against another person, seated across the board.</summary>
    [GameFact]
    public void A_match_waiting_for_an_opponents_roll_redraws_only_the_opponents_ring_and_floating_dice_the_pets_and_the_pawns()
    {
        using var game = Game.Launch(new GameOptions { Seed = 7 });
        PointerMatch.EnterLobby(game);
        using var guest = game.LaunchGuest();
        guest.Do(other => PointerMatch.EnterLobby(other));
        game.Backend.Get<MatchDirector>().Stage(new MatchScript { BotFillSeconds = 10 * 60, Seed = 7 });
        var play = PointerMatch.PickRoom(game, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Two, 7));
        guest.Do(other => PointerMatch.PickRoom(other, new MatchPlan(BoardGame.Vevodiziv, MatchPlan.Two, 7)));
        PointerMatch.WaitForMatch(game, play);

        // Both play by pointer until the other player, after a roll of his own, is asked to roll again and stops to think.
        var player = new PointerPlayer(game, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), new Random(7));
        game.RunUntil(
            () =>
            {
                if (guest.Ask(ActAsGuest) && ActiveContainer.Get<IGameStateMachine>() is { IsLocalTurn: false })
                {
                    return IdleSteps.IsResting;
                }

                player.Act();
                return false;
            },
            limitSeconds: 5 * 60);

        var log = Record(game);

        // No arrow: it asks only the player here to tap.
        Assert.True(guest.Ask(other => IsAskedToRoll(other)), "The opponent's turn passed while he thought.");
        string[] moving = [Ring(2), Dice(2)];
        AssertRedrawsOnly(log, moving, [.. moving, Pet, Pawn]);
    }

    private const double RecordedSeconds = 5;

    /// <summary>Longer than the toasts of a queue stand apart, one going and the next coming.</summary>
    private const double ToastsApartSeconds = 1.5;

    private const string Arrow = "/PlayerBox0/Tray/DiceArrow$";
    private const string Fuse = "/TimerMecha/(Mecha|AnimatedMecha|TimerLabel)$";
    private const string Pet = "/BoardPet-[^/]+/Figure$";
    private const string Pawn = @"/Pawns/Pawn\[\d, \d\]/Figure$";

    private static string Ring(int seat) => $"/PlayerBox{seat}/Avatar/TimerRing$";

    private static string Dice(int seat) => $"/PlayerBox{seat}/Tray/DiceButton/Dice[^/]+/Die[01]$";

    /// <summary>What the window would draw again over some seconds, in the pictures it keeps.</summary>
    private static RedrawLog Record(Game game)
    {
        var log = new RedrawLog(new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += log.Draw;
        try
        {
            game.Run(RecordedSeconds);
        }
        finally
        {
            Compositor.PictureDue -= log.Draw;
            log.Dispose();
        }

        return log;
    }

    /// <summary>
    /// Only objects on one of the <paramref name="allowed"/> paths drew again, none more often than the decorations step, and the
    /// screen was never drawn whole; each of those on the <paramref name="moving"/> paths drew again in several pictures.
    /// </summary>
    private static void AssertRedrawsOnly(RedrawLog log, string[] moving, string[] allowed)
    {
        var report = string.Join('\n', log.Report());
        var most = (int)(RecordedSeconds * IdleSteps.BusyStepsPerSecond) + 1;
        Assert.True(log.WholePictures == 0 && log.Pictures <= most, $"{log.Pictures} pictures, {log.WholePictures} of them whole:\n{report}");
        var strays = log.Redrawn.Where(each => !allowed.Any(path => Regex.IsMatch(each.Path, path))).ToList();
        Assert.True(strays.Count == 0, $"Drawn again, though nothing moves them now:\n{string.Join('\n', strays)}");
        foreach (var path in moving)
        {
            Assert.True(
                log.Redrawn.Where(each => Regex.IsMatch(each.Path, path)).Sum(each => each.Pictures) >= RecordedSeconds,
                $"Nothing on {path} moved:\n{report}");
        }

        // What moves only to decorate waits for its next step that shows: one that changes no pixel where it draws is drawn for
        // nothing. Now and then a figure's step lands on the same pixels by chance, as a die's float may.
        var idle = log.Redrawn.Where(each => each.Unchanged > each.Pictures / ByChance).ToList();
        Assert.True(idle.Count == 0, $"Drawn again where no pixel changed:\n{string.Join('\n', idle)}");
    }

    /// <summary>At most one in so many of an object's pictures may leave its pixels as they were.</summary>
    private const int ByChance = 5;

    private static PointerPlayer? guestPlayer;

    /// <summary>In the guest's game: plays its turns by pointer until, after a roll of its own, it is asked to roll again.</summary>
    private static bool ActAsGuest(Game game)
    {
        if (GameController.GetCurrentScene() is not GameScene || Traveler.IsTraveling)
        {
            return false;
        }

        guestPlayer ??= new PointerPlayer(game, ActiveContainer.Get<ILobbyMode>().GetPlayerKorvaneId(), new Random(8));
        if (guestPlayer.Rolls >= 1 && IsAskedToRoll(game))
        {
            return true;
        }

        guestPlayer.Act();
        return false;
    }

    private static bool IsAskedToRoll(Game game) =>
        ActiveContainer.ContainsService(typeof(IGameStateMachine))
        && ActiveContainer.Get<IGameStateMachine>() is { IsLocalTurn: true } machine
        && machine.StateMachine.CurrentState is RollingDiceState && game.IsShown("PlayerBox0/DiceButton");
}
