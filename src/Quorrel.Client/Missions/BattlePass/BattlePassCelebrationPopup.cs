/*
 * Runs a fixed timeline that Initialize starts and Play carries through to Quit. Play captures the
 * start and end positions, then Run calls a step each frame for the intro and, after a pause, for
 * the outro. Share turns the elapsed time into the progress of one move and the curves shape it.
 * The subclasses only supply the symbol, and OnDie cancels the shared token to stop the timeline
 * early.
 */
namespace Quorrel.Missions;

/// <summary>
/// A short celebration that plays by itself and closes itself: a band swings in, the symbol bounces up onto it under a glow, then all
/// of it sinks and fades. It takes no input and no parameters.
/// </summary>
public abstract class BattlePassCelebrationPopup : UI.BaseUIView
{
    /// <summary>
    /// The times are in seconds; with the pause and the outro the whole timeline takes about 1.1 +
    /// 0.8 + 0.8 = 2.7 seconds.
    /// </summary>
    public const float INTRO_BAND_SCALE_TIME = 0.3f;
    public const float INTRO_BAND_MOVE_TIME = 0.2f;
    public const float INTRO_LOCKER_SCALE_TIME = 0.8f;
    public const float INTRO_LOCKER_MOVE_TIME = 0.5f;
    public const float INTRO_GLOW_SCALE_TIME = 0.5f;
    public const float INTRO_TO_OUTRO_TIME = 0.8f;
    public const float OUTRO_DURATION = 0.8f;
    public const float OUTRO_OFFSET_POSITION = 300.0f;

    // The symbol's steps start once the band has swung in.
    private const float SymbolStart = 0.3f;

    internal RectTransform band = null!;
    internal RectTransform glow = null!;
    internal CanvasGroup container = null!;
    internal RectTransform bandVirtualPosition = null!;
    internal RectTransform lockerVirtualPosition = null!;
    /// <summary>
    /// Scales the glow as well as the band.
    /// </summary>
    internal Func<float, float> bandElasticCurve = Curves.Elastic;
    internal Func<float, float> lockerIntroPositionCurve = Curves.EaseOut;
    internal Func<float, float> lockerOutroPositionCurve = Curves.EaseIn;
    internal Func<float, float> containerPositionCurve = Curves.EaseIn;

    private readonly CancellationTokenSource sequences = new();

    /// <summary>The padlock or the ticket.</summary>
    protected abstract RectTransform Symbol { get; }

    /// <summary>
    /// The end of the longest intro move: the symbol's scaling starts at 0.3 and lasts 0.8, which
    /// gives 1.1 seconds. A longer move must be counted here, or Run would cut it short.
    /// </summary>
    public static float IntroSeconds => Math.Max(INTRO_BAND_SCALE_TIME, SymbolStart + Math.Max(INTRO_LOCKER_SCALE_TIME, Math.Max(INTRO_LOCKER_MOVE_TIME, INTRO_GLOW_SCALE_TIME)));

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // Play is not awaited, so Initialize returns while the celebration runs. Cancellation is
        // the normal result of an early close and is not logged.
        Play().Forget(fault =>
        {
            if (fault is not OperationCanceledException)
            {
                EngineLog.Exception(fault);
            }
        });
        return base.Initialize(parameters);
    }

    protected override void OnDie()
    {
        // Ends Play at its next wait, so that no later step moves a dead view and Quit is not
        // reached.
        sequences.Cancel();
        base.OnDie();
    }

    private async FrameTask Play()
    {
        var token = sequences.Token;
        // The layout is flushed before the positions are read, since the whole intro moves between
        // the values captured here.
        CanvasLayout.Flush();
        var symbol = Symbol;
        var (bandStart, symbolStart) = (band.Position, symbol.Position);
        var (bandEnd, symbolEnd) = (bandVirtualPosition.Position, lockerVirtualPosition.Position);
        // Hides all three until their moves begin; the symbol and the glow stay at zero for the
        // first 0.3 seconds.
        symbol.LocalScale = band.LocalScale = glow.LocalScale = Vector3.Zero;

        await Run(IntroSeconds, t =>
        {
            band.LocalScale = Vector3.One * bandElasticCurve(Share(t, 0, INTRO_BAND_SCALE_TIME));
            band.Position = Vector3.Lerp(bandStart, bandEnd, Share(t, 0, INTRO_BAND_MOVE_TIME));
            symbol.LocalScale = Vector3.One * Curves.OutBounce(Share(t, SymbolStart, INTRO_LOCKER_SCALE_TIME));
            // At t = 0.7 the symbol's move is at (0.7 - 0.3) / 0.5 = 0.8, which EaseOut turns into
            // 0.96 of the way.
            symbol.Position = Vector3.Lerp(symbolStart, symbolEnd, lockerIntroPositionCurve(Share(t, SymbolStart, INTRO_LOCKER_MOVE_TIME)));
            glow.LocalScale = Vector3.One * bandElasticCurve(Share(t, SymbolStart, INTRO_GLOW_SCALE_TIME));
        }, token);
        await FrameTask.DelaySeconds(INTRO_TO_OUTRO_TIME, token);

        // Taken only now, because the intro has moved the symbol since the start.
        var (containerStart, symbolFrom) = (container.Transform.LocalPosition, symbol.LocalPosition);
        // The symbol ends at local height -300 wherever it started, while the container sinks by
        // 300 from its own place.
        var symbolTo = symbolFrom with { Y = -OUTRO_OFFSET_POSITION };
        await Run(OUTRO_DURATION, t =>
        {
            var share = t / OUTRO_DURATION;
            container.Transform.LocalPosition = containerStart - new Vector3(0, OUTRO_OFFSET_POSITION * containerPositionCurve(share), 0);
            container.Alpha = 1 - share;
            symbol.LocalPosition = Vector3.Lerp(symbolFrom, symbolTo, lockerOutroPositionCurve(share));
        }, token);
        await Quit();
    }

    private static async FrameTask Run(float seconds, Action<float> step, CancellationToken token)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.DeltaTime)
        {
            step(elapsed);
            await FrameTask.NextFrame(token);
        }

        // The loop ends without drawing the last moment, so this step puts each move exactly at
        // its end.
        step(seconds);
    }

    /// <summary>
    /// Gives 0 before the move starts and 1 after it ends, so one step can drive moves of different
    /// lengths.
    /// </summary>
    private static float Share(float t, float start, float length) => Math.Clamp((t - start) / length, 0, 1);

    /// <summary>The shapes of the celebration's moves, from 0 to 1 over 0 to 1.</summary>
    internal static class Curves
    {
        public static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

        public static float EaseIn(float t) => t * t;

        /// <summary>
        /// The ends are returned as they are, so the move starts and stops exactly. In between it
        /// overshoots: t = 0.15 gives about 1.35.
        /// </summary>
        public static float Elastic(float t) => t is <= 0 or >= 1 ? t : (float)(Math.Pow(2, -10 * t) * Math.Sin((t - 0.075) * (2 * Math.PI) / 0.3) + 1);

        /// <summary>
        /// Four parabolas that meet at 1, with dips to 0.75, 0.9375 and 0.984375. The assignment
        /// inside each product shifts t before the second factor reads it, so the shifted value is
        /// squared.
        /// </summary>
        public static float OutBounce(float t) => t switch
        {
            < 1 / 2.75f => 7.5625f * t * t,
            < 2 / 2.75f => 7.5625f * (t -= 1.5f / 2.75f) * t + 0.75f,
            < 2.5f / 2.75f => 7.5625f * (t -= 2.25f / 2.75f) * t + 0.9375f,
            _ => 7.5625f * (t -= 2.625f / 2.75f) * t + 0.984375f,
        };
    }
}

/// <summary>Plays after one milestone has been skipped.</summary>
public sealed class UnlockSkipLevelPopup : BattlePassCelebrationPopup
{
    /// <summary>
    /// Has to be set before Initialize, because Play reads it at once through Symbol.
    /// </summary>
    internal RectTransform locker = null!;

    protected override RectTransform Symbol => locker;
}

/// <summary>The view that celebrates the player's new premium battle pass path.</summary>
public sealed class UnlockTeamPassPopup : BattlePassCelebrationPopup
{
    internal RectTransform ticket = null!;

    protected override RectTransform Symbol => ticket;
}

/// <summary>A view kind of the skip that no flow opens.</summary>
public sealed class BattlePassSkipLevelPopup : UI.BaseUIView;
