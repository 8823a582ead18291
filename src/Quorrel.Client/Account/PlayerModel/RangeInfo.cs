namespace KorvaneLib;

/// <summary>One range of the loyalty or status ladder.</summary>
public sealed class RangeInfo(object? source = null) : SFSObjectWrapper<RangeInfo>(source)
{
    public double SpecialGameMult => GetDouble($"{GameClient.Current?.IdVideoGame}.multiplier.special", 1);
}
