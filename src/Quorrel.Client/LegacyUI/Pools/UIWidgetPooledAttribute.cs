using System.Reflection;

namespace Quorrel.LegacyUI;

// TODO(legacy-ui): Cache, Pool, InitialSize, MaxSize and Behavior.
[AttributeUsage(AttributeTargets.Class)]
public class UIWidgetPooledAttribute : Attribute
{
    public static UIWidgetPooledAttribute? GetAttribute(Type type) => type.GetCustomAttribute<UIWidgetPooledAttribute>();
}
