using Quorrel.Backend.Lobby;
using Quorrel.Harness;
using Quorrel.Testing;
using SkiaSharp;

namespace Quorrel.Client.Tests.AtRest;

/// <summary>
/// The older lobby left alone, as a player of a backend that gives everyone the older lobby meets it once signed in: it gives the
/// collector nothing to do, draws nothing again and lets the window rest between the frames that its timers and connections ask for,
/// as the newer lobby does. Its host compiles each method once, as <see cref="LobbyAtRestTests"/> says.
/// </summary>
public sealed class OlderLobbyAtRestTests
{
    private const int Frames = 13 * 60;
    private const int QuietFrames = 120;
    private const double FirstPingSeconds = 10;

    [GameFact]
    public void An_older_lobby_at_rest_allocates_in_no_frame()
    {
        using var game = EnterOlderLobby();
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width / 2, Display.Height / 2));
        Action draw = () => Compositor.Draw(surface.Canvas, new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += draw;
        var (quiet, allocating, bytes) = (0, 0, 0L);
        try
        {
            // As in the newer lobby, the count begins once the arrival's work, some of which ends in real time, has been quiet; here
            // also after the lobby's first ping to the game server, five seconds after the connection, whose answer renews the gifts
            // and has the download cache write its list. From then on, once a minute, the ping and the look for a daily gift take a
            // few kilobytes in a few frames, which thirteen seconds between them leave out.
            game.Run(FirstPingSeconds);
            game.FrameMeasured = (_, allocated) => quiet = allocated > 0 ? 0 : quiet + 1;
            for (var frame = 0; frame < 20 * QuietFrames && quiet < QuietFrames; frame++)
            {
                game.Step(1);
            }

            Assert.True(quiet >= QuietFrames, $"The older lobby never stood {QuietFrames} frames without allocating.");
            game.FrameMeasured = (_, allocated) => (allocating, bytes) = (allocating + (allocated > 0 ? 1 : 0), bytes + allocated);
            game.Step(Frames);
        }
        finally
        {
            game.FrameMeasured = null;
            Compositor.PictureDue -= draw;
        }

        // The rows that keep their buttons' words at one size look at those words in every frame, the open containers offer every
        // frame's input to the widgets, and the one camera of the older screens is looked at for a change: none of it allocates.
        Assert.True(allocating == 0, $"{allocating} of {Frames} frames allocated, {bytes} bytes in all.");
    }

    /// <summary>
    /// Nothing on the older lobby moves while the player does nothing, with its store or its chat left open as well: no object draws
    /// again, no routine looks at a condition in every frame, and the window is asked for a frame at once only when one of the lobby's
    /// timers falls due, not after every frame.
    /// </summary>
    /// <param name="tapped">What the player tapped to leave open: the coins' button for the store, the chat's roll button.</param>
    /// <param name="shown">What shows while it is open: the store's promotion code button, the unrolled chat's field.</param>
    [GameTheory]
    [InlineData(null, null)]
    [InlineData("ButtonCoins", "ButtonApplyCode")]
    [InlineData("ChatRollButton", "ChatInputField")]
    public void An_older_lobby_at_rest_draws_nothing_again_and_asks_for_a_frame_only_when_a_timer_falls_due(string? tapped, string? shown)
    {
        using var game = EnterOlderLobby();
        if (tapped is not null)
        {
            game.Tap(tapped);
        }

        game.Run(10);
        Assert.True(shown is null || game.IsShown(shown), $"{shown} is not shown.");
        var log = new RedrawLog(new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += log.Draw;
        var (asked, polled) = (0, 0);
        try
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                game.Step(1);
                asked += FrameLoop.SecondsUntilAskedFrame < TestEngine.FrameSeconds ? 1 : 0;
                polled += FrameLoop.HasPolledWaits ? 1 : 0;
            }
        }
        finally
        {
            Compositor.PictureDue -= log.Draw;
            log.Dispose();
        }

        // Each wait of the lobby's, as for the tables' list that it asks for again or the daily gift it looks for, asks for the frame
        // that it ends in; one that looked at the clock at the end of every frame would ask for the next frame at once, every time.
        var seconds = Frames * TestEngine.FrameSeconds;
        Assert.True(asked <= seconds, $"The next frame was asked for at once after {asked} of {Frames} frames.");
        Assert.True(polled == 0, $"Something looked at a condition in {polled} of {Frames} frames.");
        Assert.True(log.Pictures == 0, $"{log.Pictures} pictures drew again, {log.WholePictures} of them whole:\n{string.Join('\n', log.Report())}");
    }

    /// <summary>A new player of a backend that gives everyone the older lobby, signed in as a guest on the older login.</summary>
    private static Game EnterOlderLobby()
    {
        var game = Game.Launch(new GameOptions { ConfigureBackend = options => options with { OlderLobby = PlayerShare.Everyone } });
        try
        {
            Quorrel.Client.Tests.Scenes.Legacy.LegacyEntrySceneTests.SignInAsGuestOnTheOlderLogin(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
