namespace Quorrel.Store;

/// <summary>A view that grants something has been confirmed.</summary>
public class ViewConfirmSignal : Signal
{
    public CurrencyType CurrencyType { get; set; }

    public long CurrencyAmount { get; set; }

    /// <summary>The rewards that the closing view showed, when it showed some.</summary>
    public List<KorvaneLib.Core.Benefit>? Benefits { get; set; }
}
