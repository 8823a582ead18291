namespace Quorrel.Store;

/// <summary>Shows a balance lowered by an amount already spent, until the server's own balance arrives.</summary>
public sealed class CurrencyFakeUpdateSignal : Signal
{
    public CurrencyType CurrencyType { get; set; }

    public long FakeAmount { get; set; }
}
