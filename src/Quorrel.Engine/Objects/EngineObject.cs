namespace Quorrel.Engine;

/// <summary>
/// Anything the engine can destroy. A destroyed object equals null under <c>==</c> and <see cref="Equals"/>, so that holders
/// need not be told; <c>is null</c>, <c>?.</c> and <c>??</c> do not see that.
/// </summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the first frame after the delay.</summary>
    public void Destroy(float delaySeconds = 0) => Lifecycle.DestroyLater(this, delaySeconds);

    public abstract void DestroyNow();

    public override bool Equals(object? other) => other is null ? IsDestroyed : ReferenceEquals(this, other);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => IsDestroyed ? "null" : $"{Name} ({GetType().Name})";

    public static bool operator ==(EngineObject? a, EngineObject? b) => a is null ? b is null || b.IsDestroyed : a.Equals(b);

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
            throw new DestroyedObjectException(GetType());
    }
}

public sealed class DestroyedObjectException(Type type)
    : InvalidOperationException($"This {type.Name} has been destroyed but is still in use.");
