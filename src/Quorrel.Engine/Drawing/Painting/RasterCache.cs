using SkiaSharp;

namespace Quorrel.Engine;

/// <summary>
/// Keeps sprites as finished pixels, because copying pixels is many times cheaper than scaling, slicing or tinting them. It also notices
/// what is asked for picture after picture, so that only things that stand still get a raster of their own.
/// </summary>
internal static class RasterCache
{
    private const long BudgetBytes = 64 << 20;

    private static readonly Dictionary<RasterRecipe, Entry> Entries = [];
    private static Dictionary<int, int> streaks = [];
    private static Dictionary<int, int> previousStreaks = [];
    private static long picture;

    public static long Bytes { get; private set; }

    public static int Count => Entries.Count;

    public static SKImage Get(in RasterRecipe recipe)
    {
        if (Find(recipe) is { } cached)
        {
            return cached;
        }

        var image = recipe.Rasterize();
        Entries[recipe] = new Entry(image) { LastUsed = picture };
        Bytes += image.Info.BytesSize64;
        return image;
    }

    public static SKImage? Find(in RasterRecipe recipe)
    {
        if (!Entries.TryGetValue(recipe, out var entry))
        {
            return null;
        }

        entry.LastUsed = picture;
        return entry.Image;
    }

    /// <summary>Notes that something is in this picture, and says in how many pictures in a row it now has been.</summary>
    public static int Streak(int fingerprint) =>
        streaks[fingerprint] = Math.Min(previousStreaks.GetValueOrDefault(fingerprint), short.MaxValue) + 1;

    public static void BeginPicture()
    {
        (streaks, previousStreaks) = (previousStreaks, streaks);
        streaks.Clear();
        if (Bytes > BudgetBytes)
        {
            DropLeastRecentlyUsed();
        }

        picture++;
    }

    /// <summary>
    /// Lets go of what the last picture did not use, once the scene it was made for has gone: the next scene has little of it, and
    /// makes again what it does use.
    /// </summary>
    public static void ForgetUnused()
    {
        RoundedShapes.ForgetKeptShapes();
        foreach (var (recipe, entry) in Entries)
        {
            if (entry.LastUsed != picture)
            {
                Drop(recipe);
            }
        }
    }

    public static void Forget(Texture texture)
    {
        foreach (var recipe in Entries.Keys)
        {
            if (ReferenceEquals(recipe.Texture, texture))
            {
                Drop(recipe);
            }
        }
    }

    // What the last picture used stays even over budget: dropping it would only have it made again at once.
    private static void DropLeastRecentlyUsed()
    {
        foreach (var (recipe, entry) in Entries.OrderBy(pair => pair.Value.LastUsed))
        {
            if (Bytes <= BudgetBytes * 3 / 4 || entry.LastUsed == picture)
            {
                return;
            }

            Drop(recipe);
        }
    }

    private static void Drop(in RasterRecipe recipe)
    {
        Entries.Remove(recipe, out var entry);
        Bytes -= entry!.Image.Info.BytesSize64;
        entry.Image.Dispose();
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image { get; } = image;
        public long LastUsed { get; set; }
    }
}
