namespace Quorrel.Launch;

public sealed partial class DeviceIdentification
{
    /// <summary>Which of <paramref name="n"/> A/B test buckets the player is in: the first until the account is known.</summary>
    public static int GetTestANIndex(int n) => n >= 1 && TestAccountId is > 0 and var accountId ? (int)((accountId - 1) % n) : 0;

    /// <summary>The account whose buckets the tests read, once the player has signed in; 0 before.</summary>
    public static long TestAccountId => GameClient.Current?.Player?.UserVariables.KorvaneId ?? 0;

    public static T? GetTestANValue<T>(IReadOnlyList<T>? values) => GetTestANValue(values, 0, (values?.Count ?? 0) - 1);

    /// <summary>The player's element among those from one index to the other, or the default when they are no range of the list.</summary>
    public static T? GetTestANValue<T>(IReadOnlyList<T>? values, int startIdx, int endIdx) =>
        values is not null && startIdx >= 0 && startIdx <= endIdx && endIdx < values.Count
            ? values[startIdx + GetTestANIndex(endIdx - startIdx + 1)]
            : default;
}
