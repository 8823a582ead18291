/*
 * Wraps and unwraps weak references: null is never wrapped on adding, and a collected target reads
 * as null.
 */
namespace Korvane.SDK.Containers;

public static class WeakReferenceExtensions
{
    public static void Add<T>(this ICollection<WeakReference<T?>> collection, T? value) where T : class
    {
        if (value is not null)
            collection.Add(new WeakReference<T?>(value));
    }

    public static T? GetValue<T>(this WeakReference<T?> reference) where T : class =>
        reference.TryGetTarget(out var target) ? target : null;
}
