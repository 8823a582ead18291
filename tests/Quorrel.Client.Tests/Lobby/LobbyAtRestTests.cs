using Quorrel.Harness;
using SkiaSharp;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>
/// A lobby left alone gives the collector nothing to do: its countdowns turn their seconds, its decorations step and its connections
/// keep alive without allocating.
/// </summary>
public sealed class LobbyAtRestTests
{
    private const int Frames = 600;

    [GameFact]
    public void A_lobby_at_rest_allocates_in_no_frame_but_the_few_that_save_its_session_or_compile_its_code()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);

        // What the arrival set going ends first: the avatars fading in, the gifts refreshed, the download cache written.
        game.Run(10);
        using var surface = SKSurface.Create(new SKImageInfo(Display.Width / 2, Display.Height / 2));
        Action draw = () => Compositor.Draw(surface.Canvas, new SKSizeI(Display.Width / 2, Display.Height / 2));
        Compositor.PictureDue += draw;
        var (allocating, bytes) = (0, 0L);
        try
        {
            game.Step(60);
            game.FrameMeasured = (_, allocated) => (allocating, bytes) = (allocating + (allocated > 0 ? 1 : 0), bytes + allocated);
            game.Step(Frames);
        }
        finally
        {
            game.FrameMeasured = null;
            Compositor.PictureDue -= draw;
        }

        // Ten seconds bring ten turns of the countdowns' second, whose labels take their new characters without a string or a boxed
        // figure, a keep-alive to the push service and five pings to the game server, none of which allocates; a decoration that
        // steps into a size not drawn before is painted from its texture rather than kept. What is left is a figure's limb that
        // turns into a size not rastered before, which is kept, the session's expiry that every sixth answer of the game server
        // saves, a few hundred bytes in the two frames, and what the runtime's compiling does while it still measures a method
        // before compiling it for good: a box, in one frame or another.
        // The arrival's work that ends in real time rather than in the game's (a file written on the thread pool, whose end the frame
        // then hears of) can still fall in these frames on a busy machine. One thing that allocates in every frame, or in each turn
        // of the second, would show at once in the count of frames.
        Assert.True(allocating <= 3 && bytes <= 1_000, $"{allocating} of {Frames} frames allocated, {bytes} bytes in all.");
    }
}
