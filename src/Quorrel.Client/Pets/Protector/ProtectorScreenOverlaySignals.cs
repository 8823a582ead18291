namespace Quorrel.Pets;

// TODO(pets): the room's protector button publishes this, and the pets overlay its closing one.

/// <summary>A room's pet button opens the pets overlay.</summary>
public sealed class OpenProtectorScreenOverlaySignal : Signal;

/// <summary>The pets overlay's back action.</summary>
public sealed class CloseProtectorScreenOverlaySignal : Signal;
