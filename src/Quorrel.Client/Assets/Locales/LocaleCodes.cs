namespace Quorrel.Assets;

// TODO(assets): the other tables of language codes.
public static class LocaleCodes
{
    public static IReadOnlyList<string> LocalesNotifications { get; } = ["es", "en", "it", "ar"];
}
