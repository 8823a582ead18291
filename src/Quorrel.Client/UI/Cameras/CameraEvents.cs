/*
 * Carries screen size and camera mutator changes between CameraHandler and CameraMutator, raised
 * through GlobalEventManager.
 */
namespace Quorrel.UI;

public sealed record OnScreenSizeChangedEvent(Vector2 OldScreenSize) : IManagedEvent;

public sealed record OnCameraMutatorAppliedEvent(ToolkitCamera Camera, CameraMutator.Mutator Mutator) : IManagedEvent;

public sealed record OnCameraMutatorDestroyedEvent(ToolkitCamera? Camera) : IManagedEvent;
