using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Extensions;

public static class TypeExtensions
{
    /// <summary>True for null and for an engine object that has been destroyed.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? value) => value is null || value.Equals(null);

    public static bool IsA<T>(this object? value, bool strict = false) => strict ? value?.GetType() == typeof(T) : value is T;

    /// <summary>The class of that full name, or null when there is none.</summary>
    public static Type? AsType(this string? className)
    {
        try
        {
            return string.IsNullOrEmpty(className) ? null : Type.GetType(className, throwOnError: false);
        }
        catch (Exception error) when (error is ArgumentException or IOException or TypeLoadException or BadImageFormatException)
        {
            return null;
        }
    }

    public static bool IsAssignableToGeneric(this Type type, Type genericType) => type.FindConstructedForm(genericType) is not null;

    /// <summary>The form of <paramref name="genericType"/> that the type is, derives from or implements.</summary>
    public static Type? FindConstructedForm(this Type type, Type genericType)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (IsForm(current))
                return current;
        }

        return Array.Find(type.GetInterfaces(), IsForm);

        bool IsForm(Type candidate) => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == genericType;
    }

    public static string GetNameWithoutGenericArity(this Type type) => type.Name.Left("`");
}
