/*
 * Gives buttons their option types: flag sets for click buttons and pointer state, the kinds of
 * transition, and a lookup from control state to tween.
 */
using Quorrel.Fx;

namespace Quorrel.UI;

[Flags]
public enum ButtonClickBehaviour
{
    None = 0,
    Left = 1,
    Middle = 2,
    Right = 4,
    /// <summary>
    /// Minus one sets each bit, so a test against Left (1), Middle (2) or Right (4) succeeds.
    /// </summary>
    All = -1,
}

public enum ButtonTransition
{
    None,
    ColorTint,
    SpriteSwap,
    Animation,
    Tween,
}

[Flags]
public enum ButtonStates
{
    None = 0,
    Down = 1,
    Enter = 2,
}

/// <summary>The tween that a button plays on entering each state.</summary>
public sealed class ButtonTweenConfig
{
    internal TweenSequencer? normalTween = null;
    internal TweenSequencer? pressedTween = null;
    internal TweenSequencer? highlightedTween = null;
    internal TweenSequencer? selectedTween = null;
    internal TweenSequencer? disabledTween = null;

    /// <summary>
    /// Null means either that the state has no tween or that it is none of the five listed, so
    /// callers must accept null.
    /// </summary>
    public TweenSequencer? For(ControlState state) => state switch
    {
        ControlState.Normal => normalTween,
        ControlState.Highlighted => highlightedTween,
        ControlState.Pressed => pressedTween,
        ControlState.Selected => selectedTween,
        ControlState.Disabled => disabledTween,
        _ => null,
    };
}

/// <summary>What a button shows in one state, for each kind of transition.</summary>
public readonly record struct ButtonTransitionValues(Color Color, Sprite? NewSprite, string TriggerName, TweenSequencer? TweenSequencer);
