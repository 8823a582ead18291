namespace Quorrel.Fx;

/// <summary>The digits 0 to 9 that the board's squares are numbered with.</summary>
public sealed class NumberSprites : BaseAsset
{
    public Sprite[] Numbers { get; init; } = new Sprite[10];
}
