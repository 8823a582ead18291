namespace Quorrel.Engine;

/// <summary>A clip whose paths have been looked up in one tree.</summary>
internal sealed class BoundClip(AnimationClip clip, SceneObject root, BoundClip.Property[] properties)
{
    /// <summary>Shows the second time, then makes the calls that lie between the two.</summary>
    public void Run(double from, double to)
    {
        Show(to);
        foreach (var call in clip.Calls.Between(from, to, clip.Duration, clip.Loops))
        {
            if (root != null)
                call(root);
        }
    }

    public void Show(double time)
    {
        var local = (float)(clip.Loops && clip.Duration > 0 ? time - Math.Floor(time / clip.Duration) * clip.Duration : time);
        foreach (var property in properties)
        {
            if (property.Holder != null)
                property.Set(property.Curve.Sample(local));
        }
    }

    /// <summary>Puts back the values found when the clip was bound.</summary>
    public void Restore()
    {
        foreach (var property in properties)
        {
            if (property.Holder != null)
                property.Set(property.Found);
        }
    }

    public sealed record Property(Transform Holder, AnimationCurve Curve, Vector4 Found, Action<Vector4> Set);
}
