namespace Quorrel.Rewards;

/// <summary>The canvas prize wheel has turned a new section under its flipper. One signal is reused for every section.</summary>
public sealed class NewRouletteSectionSignal : Signal
{
    public int SectionID { get; set; }
}
