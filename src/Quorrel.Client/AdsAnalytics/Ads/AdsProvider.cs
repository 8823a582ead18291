namespace Quorrel.AdsAnalytics;

/// <summary>Brings an ad network up and passes the player's consent to it.</summary>
[Service(NullService = typeof(NullAdsProvider))]
public interface IAdsProvider : IService
{
    AdsProviderState State { get; }

    FrameTask Initialize(IAdsService adsService);

    void GiveUserConsent(bool given);
}

public abstract class BaseAdsProvider : IAdsProvider
{
    public virtual AdsProviderState State { get; protected set; }

    /// <summary>The ads service, through which a provider reads the ads settings.</summary>
    public IAdsService? Service { get; private set; }

    public virtual async FrameTask Initialize(IAdsService adsService)
    {
        Service = adsService;
        State = AdsProviderState.Initializing;
        try
        {
            State = await InitializeImpl(adsService);
        }
        catch (Exception failure)
        {
            State = AdsProviderState.Failed;
            AdsLogger.Ads.Error("Failed to initialize provider with error: {0}", failure);
        }
    }

    public virtual void GiveUserConsent(bool given) => GiveUserConsentImpl(given);

    protected abstract FrameTask<AdsProviderState> InitializeImpl(IAdsService adsService);

    protected virtual void GiveUserConsentImpl(bool given)
    {
    }
}

public sealed class NullAdsProvider : BaseAdsProvider
{
    protected override FrameTask<AdsProviderState> InitializeImpl(IAdsService adsService) => FrameTask.FromResult(AdsProviderState.Initialized);
}
