/*
 * Carries one button to the event listeners as a managed event.
 */
namespace Quorrel.UI;

public sealed record UiButtonClickedEvent(Button Button) : IManagedEvent;
