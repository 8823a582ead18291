/*
 * Gives each common sound a method of its own that plays a fixed key, or one of two at random, on
 * the current client's shouter. Without a client or a shouter, the calls do nothing.
 */
using static KorvaneLib.CommonShouterKeys;

namespace Quorrel.Fx;

/// <summary>The common sounds of the older popups.</summary>
public static class CommonSFX
{
    /// <summary>
    /// Looked up on each call and not kept, so a new client's shouter is used at once.
    /// </summary>
    private static IShouter? Shouter => GameClient.Current?.Shouter;

    public static void PlayQuizSuccess() => Play(QuizSuccess);

    public static void PlayQuizFailure() => Play(QuizFailure);

    public static void PlaySwish05() => Play(Swish05);

    public static void PlaySwish08() => Play(Swish08);

    public static void PlayXPoints() => Play(XPoints);

    public static void PlayBright01() => Play(Bright01);

    public static void PlayBright02() => Play(Bright02);

    public static void PlayGiftLanding() => Play(GiftLanding);

    public static void PlaySwishFX() => Play(SwishFX);

    public static void PlayOpenEgg() => Play(OpenEgg);

    public static void PlayGoldenEnhancer() => Play(GoldenEnhancer);

    public static void PlayCandyPopup() => Play(CandyPopup);

    public static void PlayRandomBoxShake() => Play(GetRandomKey(BoxShake01, BoxShake02));

    public static void PlayRandomBoxJump() => Play(GetRandomKey(BoxJump01, BoxJump02));

    public static void PlayRandomFruitBounce() => Play(GetRandomKey(FruitBounce01, FruitBounce02));

    /// <summary>
    /// Plays until StopCoinsLoop, which has to pass the same key.
    /// </summary>
    public static void PlayCoinsLoop() => Shouter?.ShoutLoop(CoinsLoop);

    public static void StopCoinsLoop() => Shouter?.StopShoutLoop(CoinsLoop);

    private static void Play(CommonShouterKeys key) => Shouter?.Shout(key);

    /// <summary>
    /// Needs at least one key. With two, the index must be 0 or 1, so the upper bound has to be
    /// exclusive.
    /// </summary>
    private static CommonShouterKeys GetRandomKey(params ReadOnlySpan<CommonShouterKeys> keys) => keys[Rng.Range(0, keys.Length)];
}
