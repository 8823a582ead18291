namespace Quorrel.Engine;

/// <summary>
/// Keys for the objects of a tree, each named by its path from the animated root (the empty path is the root itself), and calls
/// made on the way. It lasts until its last key.
/// </summary>
public sealed class AnimationClip : StoredAsset
{
    private readonly List<Channel> channels = [];

    public AnimationClip(string name, bool loops = false) => (Name, Loops) = (name, loops);

    public bool Loops { get; }

    public float Duration { get; private set; }

    internal Moments<Action<SceneObject>> Calls { get; } = new();

    /// <summary>Keys are local positions or, on a canvas, anchored ones.</summary>
    public AnimationClip Move(string path, params Keyframe[] keys) => Add<Transform>(path, keys, PlaceOf, Place);

    public AnimationClip Rotate(string path, params Keyframe[] keys) =>
        Number<Transform>(path, target => target.LocalAngle, (target, angle) => target.LocalAngle = angle, keys);

    /// <summary>Keys are one scale for both axes, or a pair.</summary>
    public AnimationClip Scale(string path, params Keyframe[] keys) => Add<Transform>(path, keys,
        target => new Vector4(target.LocalScale, 0), (target, v) => target.LocalScale = new Vector3(v.X, v.Y, 1));

    public AnimationClip Tint(string path, params Keyframe[] keys) =>
        Add<ITinted>(path, keys, target => target.Color.ToVector4(), (target, v) => target.Color = v.ToColor());

    public AnimationClip Fade(string path, params Keyframe[] keys) =>
        Number<ITinted>(path, target => target.Color.A, (target, alpha) => target.Color = target.Color.WithAlpha(alpha), keys);

    public AnimationClip FadeGroup(string path, params Keyframe[] keys) =>
        Number<CanvasGroup>(path, group => group.Alpha, (group, alpha) => group.Alpha = alpha, keys);

    /// <summary>The object is active from one time until the other, and inactive for the rest of the clip.</summary>
    public AnimationClip Show(string path, float from, float until = float.PositiveInfinity)
    {
        Keyframe[] keys = float.IsFinite(until) ? [(from, 0), (from, 1), (until, 1), (until, 0)] : [(from, 0), (from, 1)];
        return Number<Transform>(
            path, target => target.SceneObject.ActiveSelf ? 1 : 0, (target, shown) => target.SceneObject.SetActive(shown > 0), keys);
    }

    /// <summary>Any number of any component.</summary>
    public AnimationClip Number<T>(string path, Func<T, float> get, Action<T, float> set, params Keyframe[] keys) where T : class =>
        Add<T>(path, keys, target => new Vector4(get(target)), (target, v) => set(target, v.X));

    /// <summary>Calls on a component of the animated root, each time the clip passes the time going forwards.</summary>
    public AnimationClip Call<T>(float time, Action<T> call) where T : class
    {
        Calls.Add(time, root => call(root.GetComponent<T>() ?? throw Missing(root, "", typeof(T))));
        return Lasting(time);
    }

    /// <summary>Holds the last keys until at least this time.</summary>
    public AnimationClip Lasting(float seconds)
    {
        Duration = MathF.Max(Duration, seconds);
        return this;
    }

    internal BoundClip BindTo(SceneObject root) => new(this, root, [.. channels.Select(channel => channel(root))]);

    private AnimationClip Add<T>(string path, Keyframe[] keys, Func<T, Vector4> get, Action<T, Vector4> set) where T : class
    {
        var curve = new AnimationCurve(keys);
        channels.Add(root =>
        {
            var holder = path == "" ? root.Transform : root.Transform.Find(path);
            var target = holder?.GetComponent<T>() ?? throw Missing(root, path, typeof(T));
            return new BoundClip.Property(holder!, curve, get(target), value => set(target, value));
        });
        return Lasting(curve.Duration);
    }

    private InvalidOperationException Missing(SceneObject root, string path, Type type) =>
        new($"The clip '{Name}' finds no {type.Name} at '{root.Name}/{path}'.");

    private static Vector4 PlaceOf(Transform target) => new((target as RectTransform)?.AnchoredPosition ?? target.LocalPosition.XY(), 0, 0);

    private static void Place(Transform target, Vector4 place)
    {
        if (target is RectTransform rect)
            rect.AnchoredPosition = place.AsVector2();
        else
            target.LocalPosition = new Vector3(place.X, place.Y, target.LocalPosition.Z);
    }

    private delegate BoundClip.Property Channel(SceneObject root);
}
