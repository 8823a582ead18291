using Quorrel.Harness;
using SkiaSharp;

namespace Quorrel.Client.Tests.AtRest;

/// <summary>
/// A lobby left alone gives the collector nothing to do: its countdowns turn their seconds, its decorations step and its connections
/// keep alive without allocating. Their host compiles each method once, as ./test runs it: the runtime's swap of a method's first
/// code for its optimised code may take a few dozen bytes on the game's thread, late in a busy host, and none of them is the game's.
/// </summary>
public sealed class LobbyAtRestTests
{
    private const int Frames = 13 * 60;
    private const int QuietFrames = 120;
    private const string SessionExpiry = "korvaneSessionIdExpiration";

    [GameFact]
    public void A_lobby_at_rest_allocates_in_no_frame()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);

        // What the arrival set going ends first: the avatars fading in, the gifts refreshed, the download cache written. Some of it
        // ends in real time rather than in the game's (a file written on the thread pool, art read on a worker and first painted),
        // so the count begins once the frames have been quiet for two seconds of the game's time.
        game.Run(10);
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width / 2, Display.Height / 2));
        Action draw = () => Compositor.Draw(surface.Canvas, new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += draw;
        var (quiet, allocating, bytes, expiry) = (0, 0, 0L, 0L);
        try
        {
            game.FrameMeasured = (_, allocated) => quiet = allocated > 0 ? 0 : quiet + 1;
            for (var frame = 0; frame < 20 * QuietFrames && quiet < QuietFrames; frame++)
            {
                game.Step(1);
            }

            Assert.True(quiet >= QuietFrames, $"The lobby never stood {QuietFrames} frames without allocating.");
            expiry = Prefs.Get(SessionExpiry, 0L);
            game.FrameMeasured = (_, allocated) => (allocating, bytes) = (allocating + (allocated > 0 ? 1 : 0), bytes + allocated);
            game.Step(Frames);
        }
        finally
        {
            game.FrameMeasured = null;
            Compositor.PictureDue -= draw;
        }

        // Thirteen seconds bring thirteen turns of the countdowns' second, whose labels take their new characters without a string or
        // a boxed figure, a keep-alive to the push service, six or seven pings to the game server, of whose answers every sixth moves
        // the session's expiry on, and the figures' limbs swelling past their rasters' sizes, none of which allocates. One thing that allocates in every
        // frame, or in each turn of the second, would show at once in the count of frames.
        Assert.True(Prefs.Get(SessionExpiry, 0L) > expiry, "The session's expiry was not moved on while the lobby was counted.");
        Assert.True(allocating == 0, $"{allocating} of {Frames} frames allocated, {bytes} bytes in all.");
    }
}
