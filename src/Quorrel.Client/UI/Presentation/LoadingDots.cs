/*
 * Runs one routine while the object is active; each round gives every dot a delayed rise, whose
 * completion starts its fall. The routine only times the rounds, and the tweens do the moving.
 */
using System.Collections;

namespace Quorrel.UI;

/// <summary>Dots that hop one after another, over and over.</summary>
public class LoadingDots : Actor
{
    private Routine? bouncing;

    public List<SceneObject> dots { get; set; } = [];

    public float bounceHeight { get; set; } = 10;

    public float bounceTime { get; set; } = 0.25f;

    public float repeatTime { get; set; } = 1;

    /// <summary>One period: at least long enough for every dot to have hopped.</summary>
    public float Period => Math.Max(repeatTime, bounceTime * dots.Count);

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        StopRoutine(bouncing);
        bouncing = enabled ? StartRoutine(Bounce()) : null;
    }

    protected override void OnDie()
    {
        foreach (var dot in dots)
        {
            if (dot != null)
            {
                dot.Transform.KillTweens();
            }
        }

        StopRoutine(bouncing);
        base.OnDie();
    }

    private IEnumerator Bounce()
    {
        while (true)
        {
            for (var i = 0; i < dots.Count; i++)
            {
                var dot = dots[i];
                // Read anew each round, so a dot must have landed before the next one starts.
                var ground = dot.Transform.LocalPosition.Y;
                // Each dot sets off as the one before reaches its top. At 0.25 seconds a hop, the
                // third starts at 0.25 and lands at 0.5, within a Period of at least 0.75.
                dot.Transform.LocalMoveYTo(ground + bounceHeight, bounceTime / 2).WithEase(EaseKind.OutQuad).WithDelay(bounceTime * i / 2)
                    .OwnedBy(dot).OnComplete(() =>
                    {
                        if (dot != null)
                        {
                            dot.Transform.LocalMoveYTo(dot.Transform.LocalPosition.Y - bounceHeight, bounceTime / 2).WithEase(EaseKind.InQuad)
                                .OwnedBy(dot);
                        }
                    });
            }

            yield return Wait.Seconds(Period);
        }
    }
}
