using KorvaneLib;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.LegacyUI;

// The legacy toolkit's notices on the global event bus. The validation events carry a callback that takes the verdict: a listener
// calls Validate(true) for the guarded action to run.

/// <summary>A legacy button has been clicked.</summary>
public record ButtonClickedEvent(Widget Widget) : IManagedEvent;

/// <summary>A legacy button is about to run its click; a listener may veto it.</summary>
public sealed record ButtonClickValidateEvent(Widget Widget, Action<bool> validator) : ButtonClickedEvent(Widget), IValidationEvent
{
    public void Validate(bool isValid) => validator(isValid);
}

/// <summary>A container is about to dispatch an input. The listener calls <see cref="validator"/> itself.</summary>
public sealed record InputValidateEvent(InputData InputData, Action<bool> validator) : IManagedEvent, IValidationEvent;

/// <summary>A widget is about to handle an input; a listener may make it deaf to it.</summary>
public sealed record HandleInputValidateEvent(Widget widget, Action<bool> validator) : IManagedEvent, IValidationEvent
{
    public Widget Widget => widget;

    public void Validate(bool isValid) => validator(isValid);
}

public sealed record OnWidgetAwakeEvent(Widget Widget) : IManagedEvent;

/// <summary>A container's own touch operation ran: no widget of it consumed the input.</summary>
public record OnTouchInputRoot(WidgetContainer InputRoot, InputData InputData) : IManagedEvent;

public sealed record OnTouchBeganInputRoot(WidgetContainer InputRoot, InputData InputData) : OnTouchInputRoot(InputRoot, InputData);

public sealed record OnTouchEndedInputRoot(WidgetContainer InputRoot, InputData InputData) : OnTouchInputRoot(InputRoot, InputData);
