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

    public bool HasPrizeAmount => ContainsKey(WebRoutes.Web.MinigamePlayKeys.PrizeAmount);

    public long PrizeAmount => HasPrizeAmount ? GetLong(WebRoutes.Web.MinigamePlayKeys.PrizeAmount, -1) : 0;

    public bool HasPrizeAmountType => ContainsKey(WebRoutes.Web.MinigamePlayKeys.PrizeAmountType);

    public MinigameConfigWrapper.CurrencyType PrizeAmountType => GetEnum(WebRoutes.Web.MinigamePlayKeys.PrizeAmountType, MinigameConfigWrapper.CurrencyType.COINS);

    public UserExtractWrapper Extract { get; private set; } = null!;

    public bool HasThermometer => ContainsKey(WebRoutes.Web.MinigamePlayKeys.Thermometer);

    public int Thermometer => HasThermometer ? GetInt(WebRoutes.Web.MinigamePlayKeys.Thermometer, -1) : 0;

    public bool HasThermometerPrize => ThermometerPrize is not null;

    public BenefitWrapper? ThermometerPrize { get; private set; }

    /// <summary>Read again at each access.</summary>
    public List<BenefitWrapper> Prizes
    {
        get
        {
            prizes.Clear();
            prizes.AddRange((GetCollection(WebRoutes.Web.MinigamePlayKeys.Prizes) as ArrayList ?? []).OfType<Hashtable>().Select(prize => new BenefitWrapper(prize)));
            return prizes;
        }
    }

    protected override void UpdateObject()
    {
        base.UpdateObject();
        Prize = ContainsKey(WebRoutes.Web.MinigamePlayKeys.Prize) ? BenefitWrapper.CreateOrNull(GetObject(WebRoutes.Web.MinigamePlayKeys.Prize)) : null;
        Spin = ContainsKey(WebRoutes.Web.MinigamePlayKeys.Spin) ? SpinWrapper.CreateOrNull(GetObject(WebRoutes.Web.MinigamePlayKeys.Spin)) : null;
        ThermometerPrize = ContainsKey(WebRoutes.Web.MinigamePlayKeys.ThermometerPrize) ? BenefitWrapper.CreateOrNull(GetObject(WebRoutes.Web.MinigamePlayKeys.ThermometerPrize)) : null;
        Extract = UserExtractWrapper.CreateOrEmpty(GetObject(WebRoutes.Web.MinigamePlayKeys.Extract) as Hashtable);
    }
}

/// <summary>One slot-machine spin: the bet, what it won and one symbol a reel.</summary>
public sealed class SpinWrapper(object? source) : SFSObjectWrapper<SpinWrapper>(source)
{
    public long Bet => GetLong(WebRoutes.Web.MinigameSpinKeys.Bet);

    public long Prize => GetLong(WebRoutes.Web.MinigameSpinKeys.Prize);

    public int[] SpinResult => GetIntArray(WebRoutes.Web.MinigameSpinKeys.SpinResult) ?? [];
}

/// <summary>Whether the extra bonus can be collected, and when it next can.</summary>
public sealed class ExtrabonusResponseWrapper(object? source) : SFSObjectWrapper<ExtrabonusResponseWrapper>(source)
{
    public long LastCollect => GetLong(WebRoutes.Web.ExtraBonusStateKeys.LastCollect, -1);

    /// <summary>Server time in milliseconds.</summary>
    public long NextCollect => GetLong(WebRoutes.Web.ExtraBonusStateKeys.NextCollect, -1);

    public bool CanCollect => GetBool(WebRoutes.Web.ExtraBonusStateKeys.CanCollect);

    public long TimeBetweenCollect => GetLong(WebRoutes.Web.ExtraBonusStateKeys.TimeBetweenCollect, -1);

    /// <summary>Whether a video watched now still earns a spin today; an answer that does not say is taken as yes.</summary>
    public bool VideoPays => GetBool(WebRoutes.Web.ExtraBonusStateKeys.VideoPays, true);
}
