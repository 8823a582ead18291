namespace Quorrel.Pets;

/// <summary>A room's pet button opens the pets overlay.</summary>
public sealed class OpenProtectorScreenOverlaySignal : Signal;

/// <summary>The pets overlay's back action.</summary>
public sealed class CloseProtectorScreenOverlaySignal : Signal;
