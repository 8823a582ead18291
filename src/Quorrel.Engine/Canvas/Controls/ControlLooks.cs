/*
 * Describes a control's look in each state as a set of tints, sprites or animator triggers. Each
 * set's For method picks the entry for a ControlState, and applying it is left to the caller. A
 * value outside the enum yields black, null or an empty string instead of an exception.
 */
namespace Quorrel.Engine;

/// <summary>
/// A new state needs an arm in all three For methods, or it gets their fallback.
/// </summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

public enum ControlTransition
{
    None,
    ColorTint,
    SpriteSwap,
}

/// <summary>The tint of a control's graphic in each state.</summary>
public sealed record ControlColors
{
    /// <summary>
    /// One instance can be shared because its properties are init-only; a with expression makes a
    /// variant and leaves this one unchanged.
    /// </summary>
    public static ControlColors Default { get; } = new();

    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(0.96f, 0.96f, 0.96f);

    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);

    public Color Selected { get; init; } = Color.White;

    public Color Disabled { get; init; } = new(0.8f, 0.8f, 0.8f, 0.5f);

    public float Multiplier { get; init; } = 1;

    public float FadeDuration { get; init; } = 0.1f;

    /// <summary>
    /// Returns the plain colour: Multiplier and FadeDuration are not applied here.
    /// </summary>
    public Color For(ControlState state) => state switch
    {
        ControlState.Normal => Normal,
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => Color.Black,
    };
}

/// <summary>What a control's image shows in place of its own sprite in each state.</summary>
public readonly record struct ControlSprites(Sprite? Highlighted, Sprite? Pressed, Sprite? Selected, Sprite? Disabled)
{
    /// <summary>
    /// Normal has no entry and gives null, which stands for the image's own sprite.
    /// </summary>
    public Sprite? For(ControlState state) => state switch
    {
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => null,
    };
}

/// <summary>The animator trigger that a control sets on entering each state.</summary>
public sealed record ControlTriggers(
    string Normal = "Normal",
    string Highlighted = "Highlighted",
    string Pressed = "Pressed",
    string Selected = "Selected",
    string Disabled = "Disabled")
{
    public static ControlTriggers Default { get; } = new();

    public string For(ControlState state) => state switch
    {
        ControlState.Normal => Normal,
        ControlState.Highlighted => Highlighted,
        ControlState.Pressed => Pressed,
        ControlState.Selected => Selected,
        ControlState.Disabled => Disabled,
        _ => "",
    };
}
