/*
 * Runs an ad zone as a state machine around three hooks for initializing, loading and showing.
 * Initialize comes first, since it stores the config behind the zone's properties and the invoker
 * that hears of results. Show loads on demand, goes on only when the state is Loaded, and then
 * runs the show hook. Exceptions from the load and show hooks become results, so callers and
 * listeners get an AdsShowResult instead.
 */
using System.Globalization;

namespace Quorrel.AdsAnalytics;

/// <summary>One placement of ads, with its own load and show states. Every resolution makes a new one.</summary>
[Service(NullService = typeof(NullAdsZone))]
public interface IAdsZone : IAdsZoneConfig, IComponent
{
    FrameTask Initialize(IAdsZoneConfig zoneConfig, IAdsEventInvoker invoker);

    FrameTask<AdsShowResult> Show(IAdsRequest request);
}

/// <summary>
/// The states of a zone and the order of its steps; a concrete zone supplies the hooks and sets the state its own steps leave. A zone
/// that failed, or whose last show has ended, loads afresh for its next show, so that one failure does not end its ads for good.
/// </summary>
public abstract class BaseAdsZone : IAdsZone
{
    /// <summary>
    /// Null until Initialize sets it; the properties that forward to it cannot be read earlier.
    /// </summary>
    private IAdsZoneConfig config = null!;
    private IAdsEventInvoker? eventInvoker;
    /// <summary>
    /// Tells a running show from one that has ended, because State can still be Showing after
    /// ShowImpl returns.
    /// </summary>
    private bool isShowing;

    public AdsZoneState State { get; protected set; }

    public virtual string ZoneName => config.ZoneName;

    public virtual string AdUnit => config.AdUnit;

    public virtual bool LoadAfterShow => config.LoadAfterShow;

    public virtual bool LoadOnStartup => config.LoadOnStartup;

    public virtual AdsType AdsType => config.AdsType;

    public virtual async FrameTask Initialize(IAdsZoneConfig zoneConfig, IAdsEventInvoker invoker)
    {
        // A repeated call returns at once, even while the first is still running, so its return
        // does not prove that the zone is ready. A zone in Error may be initialized again.
        if (State is AdsZoneState.Initializing or AdsZoneState.Initialized)
        {
            return;
        }

        State = AdsZoneState.Initializing;
        (config, eventInvoker) = (zoneConfig, invoker);
        // Reads ZoneName and AdsType through config, so it has to follow the assignment.
        AdsLogger.Ads.Info("[{0}] [{1}] Initialize called", ZoneName, AdsType);
        State = await InitializeImpl();
        if (LoadOnStartup)
        {
            await Load(AdsRequest.CreateAdsRequest(config, null, null));
        }
    }

    public virtual async FrameTask<AdsShowResult> Show(IAdsRequest request)
    {
        AdsLogger.Ads.Info("[{0}] [{1}] Begin show", ZoneName, AdsType);
        // The body runs at most once: after a load, either the state is Loaded and the loop ends,
        // or the method returns.
        while (State != AdsZoneState.Loaded)
        {
            switch (State)
            {
                case AdsZoneState.NotInitialized or AdsZoneState.Loading:
                // This guarded case must stay above the plain Showing case below, which treats the
                // show as over and loads again.
                case AdsZoneState.Showing when isShowing:
                    return AdsShowResult.None;
                case AdsZoneState.Initialized or AdsZoneState.Error or AdsZoneState.Showing:
                    var loaded = await Load(request);
                    // A failed load passes its own result on, such as NoFill. A load that reports
                    // success without leaving the state at Loaded gives None, and nothing is
                    // shown.
                    if (!loaded.IsSuccess() || State is not AdsZoneState.Loaded)
                    {
                        return loaded.IsSuccess() ? AdsShowResult.None : loaded;
                    }

                    break;
                default:
                    throw UnknownState();
            }
        }

        // Set before the await, so that a second call during the show gets None instead of
        // starting another.
        State = AdsZoneState.Showing;
        isShowing = true;
        AdsShowResult result;
        try
        {
            result = await ShowImpl(request);
        }
        catch (Exception failure)
        {
            AdsLogger.Ads.Error("[{0}] [{1}] Failed to shoq ad placement with error: '{2}'", ZoneName, AdsType, failure);
            result = AdsShowResult.UnknownError;
        }
        finally
        {
            isShowing = false;
        }

        // Raised after isShowing is cleared, so a listener that calls Show again is not turned
        // away as if the ad were still running.
        eventInvoker?.InvokeOnShow(this, new AdEventArgs(result, State, request));
        AdsLogger.Ads.Info("[{0}] [{1}] End show with result {2}", ZoneName, AdsType, result);
        return result;
    }

    /// <summary>
    /// The state it answers with is stored as the zone's state.
    /// </summary>
    protected abstract FrameTask<AdsZoneState> InitializeImpl();

    /// <summary>
    /// Must set State to Loaded when it succeeds, or Show stops with None. Leaving Error after a
    /// failure lets the next show load again, whereas Loading makes it return None.
    /// </summary>
    protected abstract FrameTask<AdsShowResult> LoadImpl();

    protected abstract FrameTask<AdsShowResult> ShowImpl(IAdsRequest request);

    private async FrameTask<AdsShowResult> Load(IAdsRequest request)
    {
        AdsLogger.Ads.Info("[{0}] [{1}] Begin load", ZoneName, AdsType);
        switch (State)
        {
            // A loaded ad is kept and not fetched twice; None here means that no load was started
            // and no event is raised.
            case AdsZoneState.NotInitialized or AdsZoneState.Loading or AdsZoneState.Loaded:
            case AdsZoneState.Showing when isShowing:
                return AdsShowResult.None;
            case AdsZoneState.Initialized or AdsZoneState.Error or AdsZoneState.Showing:
                break;
            default:
                throw UnknownState();
        }

        State = AdsZoneState.Loading;
        AdsShowResult result;
        try
        {
            result = await LoadImpl();
        }
        catch (Exception failure)
        {
            AdsLogger.Ads.Error("[{0}] [{1}] Failed to load ad placement with error: '{2}'", ZoneName, AdsType, failure);
            result = AdsShowResult.UnknownError;
        }

        // The event carries the state that LoadImpl left, not the one from before the load.
        eventInvoker?.InvokeOnLoad(this, new AdEventArgs(result, State, request));
        AdsLogger.Ads.Info("[{0}] [{1}] End load with result {2}", ZoneName, AdsType, result);
        return result;
    }

    private ArgumentOutOfRangeException UnknownState() =>
        new("State", State, string.Format(CultureInfo.InvariantCulture, "Unkown zone state {0}", State));
}

/// <summary>A zone that succeeds at everything and shows nothing.</summary>
public class NullAdsZone : BaseAdsZone
{
    /// <summary>
    /// Completes at once, as there is nothing to set up.
    /// </summary>
    protected override FrameTask<AdsZoneState> InitializeImpl() => FrameTask.FromResult(AdsZoneState.Initialized);

    protected override FrameTask<AdsShowResult> LoadImpl() => FrameTask.FromResult(AdsShowResult.Success);

    protected override FrameTask<AdsShowResult> ShowImpl(IAdsRequest request) => FrameTask.FromResult(AdsShowResult.Success);
}

/// <summary>
/// Differs from NullInterstitialZone only in its qualifier.
/// </summary>
[ServiceQualifier(AdsType.RewardedVideo)]
public sealed class NullRewardedZone : NullAdsZone;

[ServiceQualifier(AdsType.Interstitial)]
public sealed class NullInterstitialZone : NullAdsZone;
