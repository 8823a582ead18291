namespace Korvane.SDK.React.Signals;

/// <summary>Base of what the signal bus carries. A publisher may reuse its instance, so subscribers copy what they keep.</summary>
public abstract class Signal;
