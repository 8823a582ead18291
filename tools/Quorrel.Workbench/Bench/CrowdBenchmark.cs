/*
 * Lays out a fixed grid of sprites, starts tweens on some of them, and hands over to
 * FrameTimes.OfEngine, which steps and draws the frames on this thread. The whole scene must stand
 * before that call, so that building it stays out of the times.
 */
namespace Quorrel.Workbench;

/// <summary>The engine alone: a thousand sprites, of which two hundred move, turn, grow or fade.</summary>
internal sealed class CrowdBenchmark : IBenchmark
{
    private const int Columns = 25;
    private const int Objects = 1000;
    private const int ObjectsPerTween = 5;

    public Dictionary<string, double> Measure(double referenceMilliseconds)
    {
        using var game = Game.Stage();
        Scenery.AddCamera();
        var sprites = Art.Collection("Pieces").Definitions;
        for (var i = 0; i < Objects; i++)
        {
            var sprite = sprites[i % sprites.Count].Copy(pivot: new Vector2(0.5f));
            // Centres the grid on the origin: x runs from -504 to 24 * 42 - 504 = 504, y from -916
            // to 39 * 47 - 916 = 917.
            var renderer = Scenery.Place(
                new SpriteRenderer { Sprite = sprite, Size = new Vector2(40) }, i % Columns * 42 - 504, i / Columns * 47 - 916);
            if (i % ObjectsPerTween == 0)
            {
                // The indexes 0 to 199 deal the four kinds of tween out evenly, fifty sprites to
                // each.
                Animate(renderer, i / ObjectsPerTween).WithLoops(-1, LoopKind.Yoyo);
            }
        }

        var times = FrameTimes.OfEngine();
        return new()
        {
            ["crowd_frame_ms"] = times.MedianMilliseconds,
            ["crowd_frame_ratio"] = times.MedianMilliseconds / referenceMilliseconds,
            ["crowd_bytes_per_frame"] = times.BytesPerFrame,
        };
    }

    private static Tween Animate(SpriteRenderer renderer, int index) => (index % 4) switch
    {
        0 => renderer.Transform.MoveTo(renderer.Transform.Position + new Vector3(30, 20, 0), 0.7f),
        1 => renderer.Transform.RotateTo(new Vector3(0, 0, 170), 0.9f),
        2 => renderer.Transform.ScaleTo(new Vector3(1.6f), 0.5f),
        _ => renderer.FadeTo(0.2f, 0.6f),
    };
}
