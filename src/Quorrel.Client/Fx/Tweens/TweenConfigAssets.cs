/*
 * Wraps each kind of tween settings in an asset, so that a tween can be stored as data and started
 * on any transform. The generic base holds the settings, and each derived asset fixes their type
 * and offers the tweens that fit it. Those methods only pass the target and the stored settings to
 * the extension method of the same name and return the tween it gives.
 */
namespace Korvane.SDK.Tweening;

/// <summary>
/// The new() constraint lets an asset begin with default settings instead of null. Inside the
/// derived assets, TweenConfig in an expression means the property, not the class of that name.
/// </summary>
public abstract class TweenConfigAsset<T> : BaseAsset where T : TweenConfig, new()
{
    /// <summary>The asset's own settings, not a copy.</summary>
    public T TweenConfig { get; init; } = new();
}

/// <summary>
/// Has no method to start a tween, so its user reads TweenConfig and starts one with that.
/// </summary>
public sealed class ColorTweenConfigAsset : TweenConfigAsset<ColorTweenConfig>;

/// <summary>
/// WayPoints and Duration can still be set on the stored settings. Such a change stays, and later
/// calls through this asset use it as well.
/// </summary>
public sealed class PathTweenConfigAsset : TweenConfigAsset<PathTweenConfig>
{
    public PathTween TweenPath(Transform target) => target.TweenPath(TweenConfig);

    public PathTween TweenLocalPath(Transform target) => target.TweenLocalPath(TweenConfig);
}

/// <summary>
/// The settings hold one number and no axis; the method called chooses the axis, so one asset can
/// serve all three.
/// </summary>
public sealed class Position1DTweenConfigAsset : TweenConfigAsset<Position1DTweenConfig>
{
    public Tween TweenMoveX(Transform target) => target.TweenMoveX(TweenConfig);

    public Tween TweenMoveY(Transform target) => target.TweenMoveY(TweenConfig);

    public Tween TweenMoveZ(Transform target) => target.TweenMoveZ(TweenConfig);

    public Tween TweenLocalMoveX(Transform target) => target.TweenLocalMoveX(TweenConfig);

    public Tween TweenLocalMoveY(Transform target) => target.TweenLocalMoveY(TweenConfig);

    public Tween TweenLocalMoveZ(Transform target) => target.TweenLocalMoveZ(TweenConfig);
}

/// <summary>
/// Shares its method names with the 3D asset below, but hands over settings with a Vector2 target.
/// </summary>
public sealed class Position2DTweenConfigAsset : TweenConfigAsset<Position2DTweenConfig>
{
    public Tween TweenMove(Transform target) => target.TweenMove(TweenConfig);

    public Tween TweenLocalMove(Transform target) => target.TweenLocalMove(TweenConfig);
}

public sealed class Position3DTweenConfigAsset : TweenConfigAsset<Position3DTweenConfig>
{
    public Tween TweenMove(Transform target) => target.TweenMove(TweenConfig);

    public Tween TweenLocalMove(Transform target) => target.TweenLocalMove(TweenConfig);
}

/// <summary>
/// The same punch vector goes to position, scale or rotation, depending on the method called.
/// </summary>
public sealed class Punch3DTweenConfigAsset : TweenConfigAsset<Punch3DTweenConfig>
{
    public Tween TweenPunchPosition(Transform target) => target.TweenPunchPosition(TweenConfig);

    public Tween TweenPunchScale(Transform target) => target.TweenPunchScale(TweenConfig);

    public Tween TweenPunchRotation(Transform target) => target.TweenPunchRotation(TweenConfig);
}

public sealed class Rotation3DTweenConfigAsset : TweenConfigAsset<Rotation3DTweenConfig>
{
    public Tween TweenRotate(Transform target) => target.TweenRotate(TweenConfig);

    public Tween TweenLocalRotate(Transform target) => target.TweenLocalRotate(TweenConfig);

    public Tween TweenLookAt(Transform target) => target.TweenLookAt(TweenConfig);
}

/// <summary>
/// As with the 1D position, the axis comes from the method and not from the settings.
/// </summary>
public sealed class Scale1DTweenConfigAsset : TweenConfigAsset<Scale1DTweenConfig>
{
    public Tween TweenScaleX(Transform target) => target.TweenScaleX(TweenConfig);

    public Tween TweenScaleY(Transform target) => target.TweenScaleY(TweenConfig);

    public Tween TweenScaleZ(Transform target) => target.TweenScaleZ(TweenConfig);
}

public sealed class Scale3DTweenConfigAsset : TweenConfigAsset<Scale3DTweenConfig>
{
    public Tween TweenScale(Transform target) => target.TweenScale(TweenConfig);
}

/// <summary>
/// One strength serves position, scale and rotation alike, so a value chosen for one may not suit
/// another.
/// </summary>
public sealed class ShakeTweenConfigAsset : TweenConfigAsset<ShakeTweenConfig>
{
    public Tween TweenShakePosition(Transform target) => target.TweenShakePosition(TweenConfig);

    public Tween TweenShakeScale(Transform target) => target.TweenShakeScale(TweenConfig);

    public Tween TweenShakeRotation(Transform target) => target.TweenShakeRotation(TweenConfig);
}
