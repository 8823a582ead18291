using System.Collections.Concurrent;
using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// Vector art read once for every copy of the game in the process, where a tool that runs many copies side by side asks for it, as
/// the workbench's gallery does for its pages: each copy would otherwise read the same files into the same pictures. A picture
/// depends on its SVG alone, is never changed once recorded and is drawn by any thread, so the copies can share it; the drawing
/// library's types are the same in every copy. A game alone in its process keeps to its own, which go with the textures that hold
/// them.
/// </summary>
public static class SharedArt
{
    /// <summary>The switch of the whole process that a host of several copies turns on before it makes the first.</summary>
    public const string Switch = "Quorrel.Engine.ShareArtBetweenCopies";

    private const string Key = "Quorrel.Engine.SharedArt.Pictures";

    /// <summary>The pictures by their SVG, or null where the process has not asked for them to be shared.</summary>
    internal static ConcurrentDictionary<string, SKPicture>? Pictures { get; } = Find();

    private static ConcurrentDictionary<string, SKPicture>? Find()
    {
        if (!AppContext.TryGetSwitch(Switch, out var shared) || !shared)
        {
            return null;
        }

        // The list is kept where every copy finds it, as a type of the base library. Two copies that come at once may both make one;
        // the last one kept is the one later copies share, and the other only its own copy's.
        if (AppDomain.CurrentDomain.GetData(Key) is not ConcurrentDictionary<string, SKPicture> pictures)
        {
            pictures = new ConcurrentDictionary<string, SKPicture>(StringComparer.Ordinal);
            AppDomain.CurrentDomain.SetData(Key, pictures);
        }

        return pictures;
    }
}
