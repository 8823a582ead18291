using System.Reflection;

namespace Quorrel.LegacyUI;

/// <summary>Whether a widget's template is kept once loaded, and whether copies of it are pooled, with the pool's size and behaviour.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public class UIWidgetPooledAttribute(
    bool cache = true, bool pool = true, int initialSize = -1, int maxSize = -1,
    SceneObjectPool.PoolBehaviorType behavior = SceneObjectPool.PoolBehaviorType.UIDefault) : Attribute
{
    public bool Cache { get; } = cache;

    public bool Pool { get; } = pool;

    public int InitialSize { get; } = initialSize;

    public int MaxSize { get; } = maxSize;

    public SceneObjectPool.PoolBehaviorType Behavior { get; } = behavior;

    public static UIWidgetPooledAttribute? GetAttribute(Type type) => type.GetCustomAttribute<UIWidgetPooledAttribute>(inherit: true);
}
