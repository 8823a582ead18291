using Quorrel.Harness;
using SkiaSharp;

namespace Quorrel.Client.Tests.Lobby;

/// <summary>
/// A lobby left alone gives the collector nothing to do: only a frame that a countdown turns its second in may allocate, for the
/// new texts of its labels.
/// </summary>
public sealed class LobbyAtRestTests
{
    private const int Frames = 600;

    [GameFact]
    public void A_lobby_at_rest_allocates_only_in_the_frames_that_its_countdowns_and_keep_alives_fall_due_in()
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

        // Ten seconds bring ten turns of the countdowns' second, each the new texts of its labels in one frame, some fifty bytes a
        // label. The push service's keep-alive, the game server's ping every two seconds and its answer allocate nothing. One thing
        // that allocates in every frame would show in all of them, and a keep-alive that allocated would outweigh the countdowns.
        Assert.True(allocating <= 16 && bytes <= 3_000, $"{allocating} of {Frames} frames allocated, {bytes} bytes in all.");
    }
}
