namespace Quorrel.Engine;

/// <summary>What the toolkit's sprites share, and the hooks through which the game lends them collections.</summary>
public static class SpriteToolkit
{
    /// <summary>The art quality that the game chose, such as "2x" or "4x". Vector art serves them all.</summary>
    public static string Platform { get; set; } = "";

    /// <summary>Finds the collection of a sprite that knows only its <see cref="ToolkitSprite.CollectionName"/>.</summary>
    public static Func<string, ToolkitSprite, SpriteCollection?>? CollectionLoader { get; set; }

    /// <summary>Called for a sprite with <see cref="ToolkitSprite.IsRemote"/>; the callee sets its collection when it has come.</summary>
    public static Action<string, ToolkitSprite>? RemoteCollectionLoader { get; set; }

    /// <summary>Raised for a toolkit sprite or text that is on an object.</summary>
    public static event Action<Renderer>? SortingOrderChanged;

    internal static void ReportSortingOrder(Renderer renderer)
    {
        if (renderer.IsAttached)
        {
            SortingOrderChanged?.Invoke(renderer);
        }
    }
}
