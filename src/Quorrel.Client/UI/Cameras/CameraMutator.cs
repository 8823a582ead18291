/*
 * Checks the rules in array order when created and again on each screen size event. The first
 * match writes its scaling and letter box modes to the camera, then raises an event by which
 * CameraHandler updates the boxes. On destruction another event lets CameraHandler return to the
 * project's letter box setting. Both the matching and the applying fall back to the toolkit camera
 * when none is set.
 */
using Quorrel.LegacyUI;

namespace Quorrel.UI;

/// <summary>Switches the camera's scaling and letter boxes by the first of its rules that fits the screen.</summary>
public sealed class CameraMutator : SceneBehaviour
{
    public enum MutatorSelector
    {
        ByResolution,
        ByAspectRatio,
    }

    public enum MutatorOperator
    {
        Equals,
        Greater,
        GreaterOrEquals,
        Lower,
        LowerOrEquals,
    }

    /// <summary>
    /// Order matters: put narrow rules before broad ones, as later matches are not reached. If none
    /// matches, the camera keeps the modes it has.
    /// </summary>
    public Mutator[] Mutators { get; init; } = [];

    /// <summary>The main camera's toolkit camera when not set.</summary>
    public ToolkitCamera? applyToCamera { get; set; }

    public void ApplyMutators()
    {
        foreach (var mutator in Mutators)
        {
            if (mutator.IsMatch(applyToCamera))
            {
                mutator.Apply(applyToCamera);
                return;
            }
        }
    }

    protected override void WhenCreated()
    {
        ApplyMutators();
        GlobalEventManager.AddListener<OnScreenSizeChangedEvent>(OnScreenSizeChanged);
    }

    protected override void WhenDestroyed()
    {
        // The camera in the event may be null; CameraHandler then acts as for the main camera.
        GlobalEventManager.TriggerEvent(new OnCameraMutatorDestroyedEvent(applyToCamera ?? ScreenUtils.GetSprite2dCamera()));
        GlobalEventManager.RemoveListener<OnScreenSizeChangedEvent>(OnScreenSizeChanged);
    }

    private void OnScreenSizeChanged(OnScreenSizeChangedEvent _) => ApplyMutators();

    public struct MutatorOverride
    {
        public AutoScaleMode autoScaleMode;
        public LetterBoxMode letterBoxMode;
    }

    /// <summary>One rule: a resolution or an aspect ratio to compare the screen with, and the scaling to use when it holds.</summary>
    public sealed class Mutator
    {
        public MutatorSelector Selector { get; init; }

        public MutatorOperator Operator { get; init; }

        /// <summary>A resolution in pixels, or a ratio as a width and a height.</summary>
        public Vector2 Matcher { get; init; }

        public MutatorOverride Override { get; init; }

        public bool IsMatch(ToolkitCamera? camera)
        {
            camera ??= ScreenUtils.GetSprite2dCamera();
            if (camera == null)
                return false;
            var screen = camera.TargetResolution;
            switch (Selector)
            {
                case MutatorSelector.ByResolution when Operator == MutatorOperator.Equals:
                    // The squared distance makes this practically exact: 1921 by 1080 against 1920
                    // by 1080 gives 1 and fails.
                    return Vector2.DistanceSquared(screen, Matcher) < 1e-10f;
                case MutatorSelector.ByResolution:
                    KVLog.W(LogCat.UI, "CameraMutator by resolution only supports the 'Equals' operator though '{0}' was given", Operator);
                    return false;
                case MutatorSelector.ByAspectRatio:
                    // A Matcher of 16 by 9 gives 1.778; a 2400 by 1080 screen has 2.222, so
                    // Greater holds. A zero or negative side makes the ratio 0 instead of dividing
                    // by it. Only Equals has a tolerance; the other operators compare exactly.
                    var ratio = Matcher.X > 0 && Matcher.Y > 0 ? Matcher.X / Matcher.Y : 0;
                    var aspect = screen.Y > 0 ? screen.X / screen.Y : 0;
                    return Operator switch
                    {
                        MutatorOperator.Equals => MathF.Abs(aspect - ratio) <= 0.0001f,
                        MutatorOperator.Greater => aspect > ratio,
                        MutatorOperator.GreaterOrEquals => aspect >= ratio,
                        MutatorOperator.Lower => aspect < ratio,
                        MutatorOperator.LowerOrEquals => aspect <= ratio,
                        _ => false,
                    };
                default:
                    return false;
            }
        }

        public void Apply(ToolkitCamera? camera)
        {
            camera ??= ScreenUtils.GetSprite2dCamera();
            if (camera == null)
                return;
            camera.AutoScaleMode = Override.autoScaleMode;
            camera.LetterBoxMode = Override.letterBoxMode;
            // The modes must be set before this, because the handler of the event reads
            // AutoScaleMode to decide whether the boxes show.
            GlobalEventManager.TriggerEvent(new OnCameraMutatorAppliedEvent(camera, this));
        }
    }
}
