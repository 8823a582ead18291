/*
 * Ties a component to its scene object and takes it through its destruction. AttachTo sets the
 * owner once, and the lookups go through the SceneObject property, so they throw before attachment
 * and after destruction. BeginDying runs the Die hook once and MarkDestroyed ends the component's
 * life; DestroyNow does both and detaches in between.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Engine;

/// <summary>Something attached to a <see cref="Engine.SceneObject"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool isDying;

    /// <exception cref="DestroyedObjectException">The component has been destroyed.</exception>
    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return owner ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a scene object.");
        }
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the scene object.</summary>
    public override string Name
    {
        // Reads the field, not the property, so that it still answers when unattached or
        // destroyed, where the setter throws.
        get => owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    /// <summary>False in an object initialiser, where a setter must not reach for the scene object yet.</summary>
    public bool IsAttached => owner is not null && !IsDestroyed;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component) where T : class => SceneObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public sealed override void DestroyNow()
    {
        if (this is Transform && !IsDestroyed)
            throw new InvalidOperationException("A transform goes only with its scene object.");
        if (isDying)
            return;
        // Die runs before the detaching and marking, so the hook can still reach SceneObject.
        BeginDying();
        owner?.Detach(this);
        MarkDestroyed();
    }

    internal void AttachTo(SceneObject sceneObject)
    {
        // The owner is never cleared, so even a destroyed component cannot be attached again.
        if (owner is not null)
            throw new InvalidOperationException($"{this} already belongs to a scene object.");
        owner = sceneObject;
    }

    internal void BeginDying()
    {
        if (isDying)
            return;
        // Set before the hook, so that a Die which destroys this component again returns at once.
        isDying = true;
        Die();
    }

    /// <summary>
    /// Whoever calls BeginDying directly must call this too, because DestroyNow then returns early.
    /// </summary>
    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Brings the component in line with whether its object is active.</summary>
    internal virtual void Refresh()
    {
    }

    private protected virtual void Die()
    {
    }
}
