namespace Quorrel.Engine;

/// <summary>The steps of a frame, in order.</summary>
public enum FramePhase
{
    /// <summary>Input is read and pointer events are sent.</summary>
    Input,

    /// <summary>Runs as often as needed to keep up with <see cref="Clock.FixedDeltaTime"/>.</summary>
    FixedStep,
    Update,

    /// <summary>Tweens, timelines, skeletons, particles and sounds advance.</summary>
    Animation,
    LateUpdate,

    /// <summary>After every late update: canvases are laid out.</summary>
    Layout,

    /// <summary>Cameras decide what they see, and draw it if the host wants a picture.</summary>
    Draw,
    EndOfFrame,
}
