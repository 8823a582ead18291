/*
 * Gives other dictionaries the same reads as a Hashtable, through the shared Read. A null
 * dictionary gives the default without logging.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Korvane.SDK.Extensions;

public static class DictionaryExtensions
{
    /// <inheritdoc cref="HashtableExtensions.Get{T}"/>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? Get<T>(this IDictionary? dictionary, string key, T? defaultValue = default)
    {
        // The Hashtable's own Get catches its conversion failures and logs them as warnings, where
        // the path below logs errors.
        if (dictionary is Hashtable table)
            return table.Get<T>(key, defaultValue);

        try
        {
            return HashtableExtensions.Read(dictionary, key, defaultValue);
        }
        catch (Exception error) when (ValueConversion.IsFailure(error))
        {
            CoreLogger.Core.Error(HashtableExtensions.FailureText, key, error);
            return defaultValue;
        }
    }
}
