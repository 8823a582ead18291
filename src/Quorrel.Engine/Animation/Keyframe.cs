namespace Quorrel.Engine;

/// <summary>
/// A value at a time, written as a tuple: <c>(0.2f, 1.1f)</c>, <c>(0.2f, (x, y))</c> or <c>(0.2f, colour)</c>, each with an optional
/// last item that eases the way from the key before.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, EaseKind Ease = EaseKind.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator Keyframe((float Time, float Value, EaseKind Ease) key) =>
        new(key.Time, new Vector4(key.Value), key.Ease);

    public static implicit operator Keyframe((float Time, (float X, float Y) Point) key) =>
        new(key.Time, new Vector4(key.Point.X, key.Point.Y, 0, 0));

    public static implicit operator Keyframe((float Time, (float X, float Y) Point, EaseKind Ease) key) =>
        new(key.Time, new Vector4(key.Point.X, key.Point.Y, 0, 0), key.Ease);

    public static implicit operator Keyframe((float Time, Color Color) key) => new(key.Time, key.Color.ToVector4());

    public static implicit operator Keyframe((float Time, Color Color, EaseKind Ease) key) =>
        new(key.Time, key.Color.ToVector4(), key.Ease);
}
