namespace Quorrel.Platform.Ads;

public enum AdKind
{
    Rewarded,
    Interstitial,
}

/// <summary>A load failure of the mediation, with its code.</summary>
public sealed class LoadFailedException(int code, string message) : Exception(message)
{
    public int Code => code;
}

/// <summary>A show failure of the mediation, with its code.</summary>
public sealed class ShowFailedException(int code, string message) : Exception(message)
{
    public int Code => code;
}

/// <summary>One ad object of the mediation: it loads one ad at a time, and each load and show ends in exactly one of its events.</summary>
public sealed class TestAd(AdKind kind, string adUnitId)
{
    public const int NotLoadedError = 1;
    public const int NotInitializedError = 3;

    public event Action? Loaded;

    public event Action<string, int>? FailedToLoad;

    public event Action? Shown;

    public event Action<string, int>? FailedToShow;

    public event Action? Clicked;

    public event Action? Closed;

    public event Action? UserRewarded;

    public AdKind Kind => kind;

    public string AdUnitId => adUnitId;

    public bool IsLoaded { get; private set; }

    /// <summary>Who the server-to-server reward of the last show was for, and the data that came with it.</summary>
    public (string? UserId, string? CustomData) LastRewardData { get; private set; }

    public async FrameTask LoadAsync()
    {
        await FrameTask.NextFrame();
        if (AdMediation.State != MediationState.Initialized)
        {
            FailedToLoad?.Invoke("The mediation has not started.", NotInitializedError);
            return;
        }

        IsLoaded = true;
        Loaded?.Invoke();
    }

    public async FrameTask ShowAsync(bool autoReload, string? userId = null, string? customData = null)
    {
        if (!IsLoaded)
        {
            FailedToShow?.Invoke("No ad has been loaded.", NotLoadedError);
            return;
        }

        IsLoaded = false;
        LastRewardData = (userId, customData);
        Shown?.Invoke();
        var watched = AdMediation.Presenter is { } present ? await present(this) : await NextFrameWatched();
        if (watched && kind == AdKind.Rewarded)
        {
            UserRewarded?.Invoke();
        }

        Closed?.Invoke();
        AdMediation.ReportImpression(this);
        if (autoReload)
        {
            LoadAsync().Forget();
        }
    }

    /// <summary>Tells the ad that the player tapped it.</summary>
    public void Click() => Clicked?.Invoke();

    private static async FrameTask<bool> NextFrameWatched()
    {
        await FrameTask.NextFrame();
        return true;
    }
}
