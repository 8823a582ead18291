namespace Quorrel.Fx;

// TODO(fx): derive this from BaseAnimationEvent, with its name.
public sealed record PlayShoutAnimEvent(string Data) : IManagedEvent;
