using System.Reflection;

namespace KorvaneLib.IOC.Utils;

public static class TypeHelpers
{
    /// <summary>The type, then each of its base classes up to the root.</summary>
    public static IEnumerable<Type> GetInheritanceHierarchy(Type type)
    {
        for (var current = type; current != null; current = current.BaseType)
        {
            yield return current;
        }
    }

    public static Type GetUnderlyingType(MemberInfo member) => Nimbrel.SDK.Reflect.TypeHelpers.GetUnderlyingType(member);

    /// <summary>Sets a field or a property (true), or calls a method with the value (false).</summary>
    public static bool SetValue(MemberInfo member, object instance, object? value)
    {
        switch (member)
        {
            case FieldInfo field:
                field.SetValue(instance, value);
                return true;
            case PropertyInfo property:
                property.SetValue(instance, value);
                return true;
            case MethodInfo method:
                method.Invoke(instance, [value]);
                return false;
            default:
                return false;
        }
    }
}
