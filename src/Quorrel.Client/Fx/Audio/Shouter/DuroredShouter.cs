namespace Quorrel.Fx;

/// <summary>A shouter with the two banks of packaged sounds that every game has.</summary>
public abstract class CommonShouter<T> : Shouter<T> where T : CommonShouter<T>, new()
{
    protected override void InitBanks()
    {
        base.InitBanks();
        RegisterBank(new CommonShouterBank());
        RegisterBank(new GameShouterBank());
    }
}

public sealed class DuroredShouter : CommonShouter<DuroredShouter>
{
    protected override void InitBanks()
    {
        base.InitBanks();
        RegisterBank(new DuroredShouterBankFromResources());
    }
}
