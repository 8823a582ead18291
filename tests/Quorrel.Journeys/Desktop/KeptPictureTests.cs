using SkiaSharp;
using BoardGame = Quorrel.Backend.Match.BoardGame;

namespace Quorrel.Journeys;

/// <summary>
/// The window keeps its last picture and has only what changed drawn into it. Whenever that picture has settled, it must be the one
/// that drawing the whole screen afresh gives: an object that changed without saying so would leave its old look on the screen.
/// </summary>
public sealed class KeptPictureTests
{
    private static readonly SKSizeI Size = new(Display.Width / 4, Display.Height / 4);
    private const int EdgeShades = 8;

    // A stale text, badge or dot spans far more: a few pixels along the edges of turned dice and pawns are all that may differ.
    private const int StrayPixels = 40;

    [GameFact]
    public void The_kept_picture_matches_a_whole_one_through_the_lobby_and_a_match()
    {
        using var game = Game.Launch();
        using var picture = new KeptPicture();
        Compositor.PictureDue += picture.Draw;
        try
        {
            PointerMatch.Play(game, new MatchPlan(BoardGame.Ludo, MatchPlan.Two, Seed: 3) { StartsPartWay = true });
        }
        finally
        {
            Compositor.PictureDue -= picture.Draw;
        }

        Assert.True(picture.Mismatches.Count == 0, string.Join('\n', picture.Mismatches.Take(10)));
        Assert.True(picture.Compared > 15, $"Only {picture.Compared} settled pictures were compared.");
    }

    [GameFact]
    public void A_lobby_at_rest_draws_nothing_between_its_animation_steps()
    {
        using var game = Game.Launch();
        PointerMatch.EnterLobby(game);

        // The avatars and the server's buttons come in and fade in first.
        game.Run(5);
        using var picture = new KeptPicture();
        Compositor.PictureDue += picture.Draw;
        try
        {
            game.Step(120);
        }
        finally
        {
            Compositor.PictureDue -= picture.Draw;
        }

        // The frames that drew: the first, whole, then the steps of the looping decorations, a few a second.
        Assert.True(picture.Mismatches.Count == 0, string.Join('\n', picture.Mismatches.Take(10)));
        Assert.InRange(picture.Drawn, 1, 120 / 2);
        Assert.True(picture.LargestChange < Size.Width * Size.Height / 4, $"A step redrew {picture.LargestChange} pixels.");
    }

    private sealed class KeptPicture : IDisposable
    {
        private readonly SKBitmap kept = new(Size.Width, Size.Height);
        private readonly SKBitmap whole = new(Size.Width, Size.Height);
        private readonly SKCanvas keptCanvas;
        private readonly SKCanvas wholeCanvas;
        private bool isFirst = true;

        public KeptPicture()
        {
            keptCanvas = new SKCanvas(kept);
            wholeCanvas = new SKCanvas(whole);
            Compositor.ForgetLastPicture();
        }

        public int Compared { get; private set; }

        public int Drawn { get; private set; }

        public int LargestChange { get; private set; }

        public List<string> Mismatches { get; } = [];

        public void Draw()
        {
            var changed = Compositor.DrawChanges(keptCanvas, Size);
            if (changed.IsEmpty)
            {
                return;
            }

            Drawn++;
            if (!isFirst)
            {
                LargestChange = Math.Max(LargestChange, Compositor.ChangedRects.Sum(rect => rect.Width * rect.Height));
            }

            isFirst = false;
            if (!Compositor.IsSettled)
            {
                return;
            }

            Compared++;
            Compositor.Draw(wholeCanvas, Size, isSnapshot: true);
            if (Differences() is var (count, differences) && count > StrayPixels)
            {
                Mismatches.Add($"Frame {Clock.FrameCount}: {count} pixels in {differences}");
                Compositor.ForgetLastPicture();
            }
        }

        public void Dispose()
        {
            keptCanvas.Dispose();
            wholeCanvas.Dispose();
            kept.Dispose();
            whole.Dispose();
        }

        private (int Count, SKRectI Bounds) Differences()
        {
            var (left, top, right, bottom, count) = (int.MaxValue, int.MaxValue, -1, -1, 0);
            var (a, b) = (kept.Pixels, whole.Pixels);
            for (var i = 0; i < a.Length; i++)
            {
                if (!IsClose(a[i], b[i]))
                {
                    var (x, y) = (i % Size.Width, i / Size.Width);
                    count++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }

            return (count, right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom));
        }

        // A smoothed edge drawn again in part may come out a few shades otherwise than in a snapshot.
        private static bool IsClose(SKColor a, SKColor b) =>
            Math.Abs(a.Red - b.Red) <= EdgeShades && Math.Abs(a.Green - b.Green) <= EdgeShades && Math.Abs(a.Blue - b.Blue) <= EdgeShades;
    }
}
