/*
 * Defines the settings that tweens are started from, as plain data with defaults. Generic bases
 * add what a kind of tween needs to the shared duration, and the sealed types fix the value type,
 * which gives the config assets a concrete type to create.
 */
namespace Korvane.SDK.Tweening;

/// <summary>The stored settings of one tween; <see cref="TweenLibExtensions"/> starts it.</summary>
public class TweenConfig
{
    /// <summary>
    /// Can be set after construction, unlike the init-only settings.
    /// </summary>
    public float Duration { get; set; } = 1;
}

/// <summary>
/// Without an argument the target is default(T), such as 0 for the float types.
/// </summary>
public class ToTweenConfig<T>(T to = default) : TweenConfig where T : struct
{
    public T To { get; init; } = to;
}

public class PositionTweenConfig<T> : ToTweenConfig<T> where T : struct
{
    public bool Snapping { get; init; }
}

public sealed class Position1DTweenConfig : PositionTweenConfig<float>;

public sealed class Position2DTweenConfig : PositionTweenConfig<Vector2>;

public sealed class Position3DTweenConfig : PositionTweenConfig<Vector3>;

public class RotationTweenConfig<T> : ToTweenConfig<T> where T : struct
{
    public RotateMode RotateMode { get; init; }
}

public sealed class Rotation3DTweenConfig : RotationTweenConfig<Vector3>;

public sealed class Scale1DTweenConfig : ToTweenConfig<float>;

public sealed class Scale3DTweenConfig : ToTweenConfig<Vector3>;

/// <summary>
/// Passes white to the base, since default(Color) would be the target otherwise.
/// </summary>
public sealed class ColorTweenConfig() : ToTweenConfig<Color>(Color.White);

/// <summary>
/// Strength is the one setting without a default of its own, so it is 0 in ShakeTweenConfig until
/// set.
/// </summary>
public class BaseShakeTweenConfig<T> : TweenConfig where T : struct
{
    public T Strength { get; init; }
    public int Vibrato { get; init; } = 10;
    public float Randomness { get; init; } = 90;
    public bool Snapping { get; init; } = true;
    public bool FadeOut { get; init; } = true;
}

public sealed class ShakeTweenConfig : BaseShakeTweenConfig<float>;

public class BasePunchTweenConfig : TweenConfig
{
    public Vector3 Punch { get; init; } = Vector3.One;
    public int Vibrato { get; init; } = 10;
    public float Elasticity { get; init; } = 1;
    public bool Snapping { get; init; } = true;
}

public sealed class Punch3DTweenConfig : BasePunchTweenConfig;

public class BasePathTweenConfig : TweenConfig
{
    /// <summary>
    /// Settable, so a path can be supplied at run time. The array is kept by reference, so later
    /// changes to its elements show here too.
    /// </summary>
    public Vector3[] WayPoints { get; set; } = [];
    public PathKind PathType { get; init; }
    public PathMode PathMode { get; init; } = PathMode.TopDown2D;
    public int Resolution { get; init; } = 5;
}

public sealed class PathTweenConfig : BasePathTweenConfig;
