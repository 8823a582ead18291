namespace Quorrel.Engine;

public enum ContentKind
{
    Template,
    Sprite,
    TextKey,
}

/// <summary>Where look-ups tell of content that they did not find. The game goes on without it; a test fails on it.</summary>
public static class MissingContent
{
    public static event Action<ContentKind, string>? Reported;

    public static void Report(ContentKind kind, string name) => Reported?.Invoke(kind, name);
}
