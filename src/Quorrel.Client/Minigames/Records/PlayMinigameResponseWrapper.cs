using System.Collections;
using Quorrel.Inventory;

namespace Quorrel.Minigames;

/// <summary>The answer to a play: what the service decided, and the player's account after it.</summary>
public sealed class PlayMinigameResponseWrapper(object? source) : SFSObjectWrapper<PlayMinigameResponseWrapper>(source)
{
    private readonly List<BenefitWrapper> prizes = [];

    public bool HasPrize => Prize is not null;

    public BenefitWrapper? Prize { get; private set; }

    public bool HasSpin => Spin is not null;

    public SpinWrapper? Spin { get; private set; }

    public bool HasPrizeAmount => ContainsKey("prizeAmount");

    public long PrizeAmount => HasPrizeAmount ? GetLong("prizeAmount", -1) : 0;

    public bool HasPrizeAmountType => ContainsKey("prizeAmountType");

    public MinigameConfigWrapper.CurrencyType PrizeAmountType => GetEnum("prizeAmountType", MinigameConfigWrapper.CurrencyType.COINS);

    public UserExtractWrapper Extract { get; private set; } = null!;

    public bool HasThermometer => ContainsKey("thermometer");

    public int Thermometer => HasThermometer ? GetInt("thermometer", -1) : 0;

    public bool HasThermometerPrize => ThermometerPrize is not null;

    public BenefitWrapper? ThermometerPrize { get; private set; }

    /// <summary>Read again at each access.</summary>
    public List<BenefitWrapper> Prizes
    {
        get
        {
            prizes.Clear();
            prizes.AddRange((GetCollection("prizes") as ArrayList ?? []).OfType<Hashtable>().Select(prize => new BenefitWrapper(prize)));
            return prizes;
        }
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Prize = ContainsKey("prize") ? BenefitWrapper.CreateOrNull(GetObject("prize")) : null;
        Spin = ContainsKey("spin") ? SpinWrapper.CreateOrNull(GetObject("spin")) : null;
        ThermometerPrize = ContainsKey("thermometerPrize") ? BenefitWrapper.CreateOrNull(GetObject("thermometerPrize")) : null;
        Extract = UserExtractWrapper.CreateOrEmpty(GetObject("extract") as Hashtable);
    }
}

/// <summary>One slot-machine spin: the bet, what it won and one symbol a reel.</summary>
public sealed class SpinWrapper(object? source) : SFSObjectWrapper<SpinWrapper>(source)
{
    public long Bet => GetLong("bet");

    public long Prize => GetLong("prize");

    public int[] SpinResult => GetIntArray("spinResult") ?? [];
}

/// <summary>Whether the extra bonus can be collected, and when it next can.</summary>
public sealed class ExtrabonusResponseWrapper(object? source) : SFSObjectWrapper<ExtrabonusResponseWrapper>(source)
{
    public long LastCollect => GetLong("lastCollect", -1);

    /// <summary>Server time in milliseconds.</summary>
    public long NextCollect => GetLong("nextCollect", -1);

    public bool CanCollect => GetBool("canCollect");

    public long TimeBetweenCollect => GetLong("timeBetweenCollect", -1);
}
