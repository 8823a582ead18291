/*
 * Forwards each call unchanged to the class of the same name in Nimbrel.SDK.Reflect, aliased as
 * Worker to keep the two apart. It holds no state: the lists from FindClassesOfType are the
 * worker's cached ones, shared between callers, so copy one before changing it.
 */
using System.Reflection;
using Worker = Nimbrel.SDK.Reflect.TypeHelpers;

namespace Korvane.SDK.Reflect;

/// <summary>The reflection helpers under the name that the newer services use.</summary>
public static class TypeHelpers
{
    public static List<Type> FindClassesOfType<T>() => Worker.FindClassesOfType<T>();

    public static List<Type> FindClassesOfType(Type targetType) => Worker.FindClassesOfType(targetType);

    public static Type GetUnderlyingType(MemberInfo member) => Worker.GetUnderlyingType(member);

    public static TAttrib? GetAttribute<TAttrib>(MemberInfo member) where TAttrib : Attribute => Worker.GetAttribute<TAttrib>(member);

    public static TAttrib? GetAttribute<TAttrib>(Type type, bool includeInheritedAttributes = false) where TAttrib : Attribute =>
        Worker.GetAttribute<TAttrib>(type, includeInheritedAttributes);
}
