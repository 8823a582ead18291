namespace Quorrel.Store;

/// <summary>The colour of a band's bonus badge: warmer for a bigger bonus, up to twice the amount.</summary>
public class CurrencyStoreBandMultiplierBackground
{
    public Color Under50 { get; init; } = new(1, 0.43f, 0.11f, 1);

    public Color Under100 { get; init; } = new(0.86f, 0, 0.42f, 1);

    public Color Default { get; init; } = new(0.75f, 0.39f, 1, 1);

    public Color GetColor(float multiplier) => multiplier switch
    {
        > 1 and < 1.5f => Under50,
        >= 1.5f and < 2 => Under100,
        _ => Default,
    };
}
