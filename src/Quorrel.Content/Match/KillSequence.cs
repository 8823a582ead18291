/*
 * Supplies the kill animation as a sequence asset, which BoardTemplates gives to each board. Build
 * makes the bolt and flash sprites and a timeline that switches them on while the killer's and
 * victim's skeleton tracks play. The tracks carry only group names, so the pawns have to be bound
 * to "Killer" and "Victim" when the sequence is used.
 */
using Korvane.Game.Animation;
using Quorrel.Fx;
using Quorrel.Pawns;

namespace Quorrel.Content.Match;

/// <summary>
/// A bolt strikes the victim: the killer springs, the victim shudders and flattens, and a flash rings out; the victim then goes
/// home. It lasts as long as the shared timings give a kill.
/// </summary>
internal static class KillSequence
{
    public static AnimationSequencesAsset Asset { get; } = new()
    {
        Sequences = [new AnimationSequenceDefinition { SequenceName = KillEnemyState.SequenceName, Director = new Template(KillEnemyState.SequenceName, Build) }],
    };

    private static SceneObject Build()
    {
        // The victim's KILLSTATE starts at 0.2 and its last key in PawnSkeleton is at 0.75, so the
        // fade needs 0.95 seconds of this time to finish.
        var seconds = MatchPace.Shared.KillSeconds;
        var root = new SceneObject(KillEnemyState.SequenceName);
        var bolt = root.AddChild("Bolt");
        bolt.Add(new SpriteRenderer { Sprite = Bolt(), SortingLayer = "FrontFX", SortingOrder = 10 }).Transform.LocalPosition = new Vector3(0, 90, 0);
        var flash = root.AddChild("Flash");
        flash.Add(new SpriteRenderer { Sprite = BoardArt.Ring(new Vector2(120, 120), 60, 10), Color = Palette.Gold, SortingLayer = "FrontFX", SortingOrder = 9 });

        var timeline = new Timeline(KillEnemyState.SequenceName)
            .Group("Killer", new SkeletonTrack().Play(0, nameof(AnimationId.SELECTEDSTATE)))
            .Group("Victim", new SkeletonTrack().Play(0.2f, nameof(AnimationId.KILLSTATE)))
            .Add(new ActivationTrack { Target = bolt }.During(0.15f, 0.5f), new ActivationTrack { Target = flash }.During(0.2f, 0.45f))
            .Lasting(seconds);
        // Both start hidden, or they would show before their activation tracks reach them.
        bolt.SetActive(false);
        flash.SetActive(false);
        root.Add(new TimelineDirector { Timeline = timeline, PlayOnStart = false });
        root.Add(new AnimationSequence());
        return root;
    }

    /// <summary>
    /// The pivot is the middle of the bottom edge, so the bolt's position sets where its lower end
    /// strikes.
    /// </summary>
    private static Sprite Bolt() => Sprite.FromSvg("bolt", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 80 180" data-pivot="0.5 0">
          <path d="M48 4L12 96H38L26 176L70 70H44L60 4Z" fill="#FFE9A6" stroke="#FFC532" stroke-width="8" stroke-linejoin="round"/>
        </svg>
        """);
}
