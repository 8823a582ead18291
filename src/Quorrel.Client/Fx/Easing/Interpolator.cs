/*
 * Offers ready-made easing curves as shared static instances and by name. Callers use Eval(t) for
 * eased progress, or the overload with two ends, which blends through Tweener.Lerp. SharedCurves
 * pairs each instance with its field name, and both lookup methods read that list. Static
 * initialisers run in textual order, so a curve field has to stay above the list, or its entry
 * would hold null.
 */
namespace Quorrel.Fx;

/// <summary>An easing curve: maps a progress in 0..1 to an eased progress.</summary>
public abstract partial class Interpolator
{
    /// <summary>
    /// With this value BackIn dips to about -0.1 near t = 0.42 before it rises to 1.
    /// </summary>
    private const float DefaultOvershoot = 1.70158f;

    // Settings store a curve by its position in the list below, so new curves go at the end of both.
    public static readonly Interpolator Exp10 = new Exp(2, 10);
    /// <summary>
    /// Starts slowly: at t = 0.5 it has reached only about 0.03.
    /// </summary>
    public static readonly Interpolator Exp10In = new ExpIn(2, 10);
    /// <summary>
    /// The mirror image of Exp10In, so t = 0.5 gives about 0.97.
    /// </summary>
    public static readonly Interpolator Exp10Out = new ExpOut(2, 10);
    public static readonly Interpolator Exp5 = new Exp(2, 5);
    /// <summary>
    /// The smaller power bends less: about 0.15 at t = 0.5, against 0.03 for Exp10In.
    /// </summary>
    public static readonly Interpolator Exp5In = new ExpIn(2, 5);
    public static readonly Interpolator Exp5Out = new ExpOut(2, 5);
    public static readonly Interpolator FadeInst = new Fade();
    public static readonly Interpolator LinearInst = new Linear();
    /// <summary>
    /// Gives the same values as LinearInst but has a name and list position of its own, which must
    /// stay.
    /// </summary>
    public static readonly Interpolator BounceInst = new Bounce();
    public static readonly Interpolator BounceInInst = new BounceIn();
    public static readonly Interpolator BounceOutInst = new BounceOut();
    /// <summary>
    /// Slow at both ends: t = 0.25 gives about 0.146.
    /// </summary>
    public static readonly Interpolator SinInst = new Sin();
    public static readonly Interpolator SinInInst = new SinIn();
    public static readonly Interpolator SinOutInst = new SinOut();
    /// <summary>
    /// The argument is the period, the progress that one full swing takes. The elastic entries
    /// without In or Out in their name evaluate as linear whatever their period.
    /// </summary>
    public static readonly Interpolator ElasticInst = new Elastic(1);
    public static readonly Interpolator ElasticInInst = new ElasticIn(1);
    public static readonly Interpolator ElasticOutInst = new ElasticOut(1);
    public static readonly Interpolator Elastic05Inst = new Elastic(0.5f);
    /// <summary>
    /// A period of 0.5 fits two full swings into the progress from 0 to 1, twice as many as
    /// ElasticInInst.
    /// </summary>
    public static readonly Interpolator Elastic05InInst = new ElasticIn(0.5f);
    public static readonly Interpolator Elastic05OutInst = new ElasticOut(0.5f);
    public static readonly Interpolator Elastic06Inst = new Elastic(0.6f);
    public static readonly Interpolator Elastic06InInst = new ElasticIn(0.6f);
    public static readonly Interpolator Elastic06OutInst = new ElasticOut(0.6f);
    public static readonly Interpolator Elastic07Inst = new Elastic(0.7f);
    public static readonly Interpolator Elastic07InInst = new ElasticIn(0.7f);
    public static readonly Interpolator Elastic07OutInst = new ElasticOut(0.7f);
    public static readonly Interpolator Elastic08Inst = new Elastic(0.8f);
    public static readonly Interpolator Elastic08InInst = new ElasticIn(0.8f);
    public static readonly Interpolator Elastic08OutInst = new ElasticOut(0.8f);
    public static readonly Interpolator Elastic2Inst = new Elastic(2);
    public static readonly Interpolator Elastic2InInst = new ElasticIn(2);
    /// <summary>
    /// Only half a swing fits into the whole progress, so the curve crosses 1 once on the way, at t
    /// = 0.5.
    /// </summary>
    public static readonly Interpolator Elastic2OutInst = new ElasticOut(2);
    /// <summary>
    /// The in-out form multiplies the overshoot by 1.525, so its inner pull is larger than that of
    /// the two curves below.
    /// </summary>
    public static readonly Interpolator BackInst = new Back(DefaultOvershoot);
    public static readonly Interpolator BackInInst = new BackIn(DefaultOvershoot);
    public static readonly Interpolator BackOutInst = new BackOut(DefaultOvershoot);

    // The positions are what settings store, so the list is written out rather than found.
    private static readonly (string Name, Interpolator Curve)[] SharedCurves =
    [
        (nameof(Exp10), Exp10),
        (nameof(Exp10In), Exp10In),
        (nameof(Exp10Out), Exp10Out),
        (nameof(Exp5), Exp5),
        (nameof(Exp5In), Exp5In),
        (nameof(Exp5Out), Exp5Out),
        (nameof(FadeInst), FadeInst),
        (nameof(LinearInst), LinearInst),
        (nameof(BounceInst), BounceInst),
        (nameof(BounceInInst), BounceInInst),
        (nameof(BounceOutInst), BounceOutInst),
        (nameof(SinInst), SinInst),
        (nameof(SinInInst), SinInInst),
        (nameof(SinOutInst), SinOutInst),
        (nameof(ElasticInst), ElasticInst),
        (nameof(ElasticInInst), ElasticInInst),
        (nameof(ElasticOutInst), ElasticOutInst),
        (nameof(Elastic05Inst), Elastic05Inst),
        (nameof(Elastic05InInst), Elastic05InInst),
        (nameof(Elastic05OutInst), Elastic05OutInst),
        (nameof(Elastic06Inst), Elastic06Inst),
        (nameof(Elastic06InInst), Elastic06InInst),
        (nameof(Elastic06OutInst), Elastic06OutInst),
        (nameof(Elastic07Inst), Elastic07Inst),
        (nameof(Elastic07InInst), Elastic07InInst),
        (nameof(Elastic07OutInst), Elastic07OutInst),
        (nameof(Elastic08Inst), Elastic08Inst),
        (nameof(Elastic08InInst), Elastic08InInst),
        (nameof(Elastic08OutInst), Elastic08OutInst),
        (nameof(Elastic2Inst), Elastic2Inst),
        (nameof(Elastic2InInst), Elastic2InInst),
        (nameof(Elastic2OutInst), Elastic2OutInst),
        (nameof(BackInst), BackInst),
        (nameof(BackInInst), BackInInst),
        (nameof(BackOutInst), BackOutInst),
    ];

    /// <summary>
    /// The result may leave 0..1, as with the Back and Elastic curves, so callers must not use it
    /// as an index or a bounded fraction without clamping.
    /// </summary>
    public abstract float Eval(float t);

    /// <summary>The value between two ends at progress <paramref name="t"/>; the end value when that is not finite.</summary>
    public float Eval(float start, float end, float t) => Tweener.Lerp(start, end, Eval(t));

    /// <summary>
    /// Builds a new list at each call, in SharedCurves order, so an index into it equals the stored
    /// position.
    /// </summary>
    public static List<string> GetInterpolatorTypeNames() => [.. SharedCurves.Select(shared => shared.Name)];

    /// <summary>
    /// The match is exact, including case. For an unknown name Find returns a default tuple, whose
    /// Curve is null.
    /// </summary>
    public static Interpolator? GetFromTypeName(string name) => Array.Find(SharedCurves, shared => shared.Name == name).Curve;
}
