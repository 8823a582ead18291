namespace Quorrel.Store;

/// <summary>Shows a balance lowered by an amount already spent, until the server's own balance arrives.</summary>
// TODO(pets): the pet selector publishes it with the room's price as a match starts; nothing reachable opens that selector yet.
public sealed class CurrencyFakeUpdateSignal : Signal
{
    public CurrencyType CurrencyType { get; set; }

    public long FakeAmount { get; set; }
}
