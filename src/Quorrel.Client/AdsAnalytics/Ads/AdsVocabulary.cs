/*
 * Defines the results, states and ad types that zones and their callers share, with the bit tests
 * that read a result.
 */
namespace Quorrel.AdsAnalytics;

/// <summary>How a load or show ended: bit 0 success, bit 1 reward, bit 10 failure with one reason bit.</summary>
[Flags]
public enum AdsShowResult
{
    None = 0,
    Success = 1,
    Awarded = 3,
    Failed = 1024,
    /// <summary>
    /// Reasons include the failure bit: 1024 + 2048 gives 3072.
    /// </summary>
    Cancelled = 3072,
    NoFill = 5120,
    NotFound = 9216,
    NetworkError = 17408,
    UnknownError = 33792,
}

public enum AdsZoneState
{
    NotInitialized,
    Initializing,
    Initialized,
    Loading,
    Loaded,
    Showing,
    Error,
}

public enum AdsProviderState
{
    Uninitialized,
    Initializing,
    Initialized,
    Failed,
}

public enum AdsType
{
    RewardedVideo,
    Interstitial,
    Banner,
}

public static class AdsExtensions
{
    public static bool IsSuccess(this AdsShowResult result) => ((int)result & 1) != 0;

    /// <summary>
    /// Both low bits must be set: Awarded (3) passes, but Success (1) masks to 1 and does not.
    /// </summary>
    public static bool IsAwarded(this AdsShowResult result) => ((int)result & 3) == 3;
}

public sealed class AdsLogger : BaseLogger<AdsLogger>
{
    public static ICategory Ads { get; } = CreateCategory("Ads");
}
