/*
 * Takes a snapshot of memory use on opening and writes it out as text items in a scroll panel.
 * OnOpen runs List once for each entry of typeList, keeps the results in the static resourceMap,
 * and gives each type a bold heading with its total. The detail lines go through AddLines, which
 * has Gather pack them into blocks and AddItem instantiate one label per block. The project's
 * resource list follows by the same route, but without sizes.
 */
using System.Globalization;
using System.Text;
using Quorrel.UI;

namespace Quorrel.Admin;

/// <summary>"Performance": the loaded textures and sounds by size, and the project's resource list, as they are at opening.</summary>
public sealed class AdminMenuPerformanceView : AdminMenuCategoryView<AdminMenuPerformanceView>
{
    public const int MAX_LINES = 100;

    /// <summary>
    /// The order here is the order of the sections. A type added here also needs a branch in List,
    /// or its section stays empty; a type entered twice would make ToDictionary throw.
    /// </summary>
    private static readonly Type[] typeList = [typeof(Texture), typeof(AudioClip)];
    /// <summary>
    /// Static, so the last snapshot outlives the page. An opening replaces the whole dictionary
    /// instead of changing it, so a caller still holding the earlier one keeps consistent figures.
    /// </summary>
    private static Dictionary<Type, ResourceListing> resourceMap = [];

    public Template resourceItemPrefab = null!;
    public ScrollRect scrollPanel = null!;

    /// <summary>The listing made at the last opening.</summary>
    public static IReadOnlyDictionary<Type, ResourceListing> ResourceMap => resourceMap;

    public static AdminMenuCategory CreateMenuCategory() =>
        AdminMenuCategory.Create("Performance", "AdminMenu/Menus/AdminPerformanceMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        resourceMap = typeList.ToDictionary(type => type, List);
        foreach (var type in typeList)
        {
            var listing = resourceMap[type];
            AddItem(string.Format(CultureInfo.InvariantCulture, "{0} Size:{1} Count:{2}", type.Name, listing.TotalBytes.ToHumanReadableSize(),
                listing.Resources.Count), bold: true);
            // The listing runs from smallest to largest, but Gather reads it from the end, so the
            // largest resources appear at the top.
            AddLines(listing.Resources.Select(resource => string.Format(CultureInfo.InvariantCulture, " - {0} info: {1}, Size:{2}",
                resource.Name, resource.Info, resource.ReadableSize)).ToList());
        }

        var entries = ProjectSettings.ResourceSettings.Resources;
        AddItem(string.Format(CultureInfo.InvariantCulture, "Resources Count:{0}", entries.Count), bold: true);
        AddLines(entries.Select(entry => " - " + entry).ToList());
    }

    /// <summary>Every loaded object of the type, smallest first.</summary>
    public static ResourceListing List(Type type)
    {
        // A texture's size is computed at four bytes a pixel: 1024 by 512 gives 2,097,152. The
        // cast to long comes before the multiplication because 32768 by 16384 by 4 is already
        // 2,147,483,648, one more than an int can hold.
        IEnumerable<LoadedResource> loaded = type == typeof(Texture)
            ? Texture.Loaded.Select(texture => new LoadedResource(texture.Name, (long)texture.Width * texture.Height * 4,
                string.Format(CultureInfo.InvariantCulture, "w:{0} h:{1} f:{2}", texture.Width, texture.Height, "RGBA32")))
            : type == typeof(AudioClip)
                ? AudioClip.Loaded.Select(clip => new LoadedResource(clip.Name, clip.SizeInBytes,
                    string.Format(CultureInfo.InvariantCulture, "l:{0} c:{1}", clip.Length, 1)))
                : [];
        var sorted = loaded.OrderBy(resource => resource.SizeInBytes).ToList();
        return new ResourceListing(sorted, sorted.Sum(resource => resource.SizeInBytes));
    }

    /// <summary>
    /// Lines counted from 0 for the first of the list, written from the last to the first, and gathered into items of at most
    /// <see cref="MAX_LINES"/>: the line whose index is a multiple of it closes its item.
    /// </summary>
    public static List<List<string>> Gather(IReadOnlyList<string> lines)
    {
        var items = new List<List<string>>();
        var current = new List<string>();
        for (var index = lines.Count - 1; index >= 0; index--)
        {
            current.Add(lines[index]);
            // With 250 lines the first item takes indexes 249 to 200, the next 199 to 100 and the
            // last 99 to 0, so only the first can be short. Index 0 is a multiple too, so no lines
            // are left over in current after the loop; an empty list gives no items.
            if (index % MAX_LINES == 0)
            {
                items.Add(current);
                current = [];
            }
        }

        return items;
    }

    private void AddLines(IReadOnlyList<string> lines)
    {
        foreach (var item in Gather(lines))
        {
            AddItem(string.Join('\n', item), bold: false);
        }
    }

    private void AddItem(string text, bool bold)
    {
        // The scroll panel's own transform stands in as parent when it has no content transform.
        var item = ActiveContainer.Instantiate(resourceItemPrefab, scrollPanel.Content ?? scrollPanel.RectTransform, worldPositionStays: false);
        if (item.GetComponentInChildren<CanvasText>(includeInactive: true) is { } label)
        {
            label.Text = text;
            label.Style = bold ? FontStyles.Bold : FontStyles.Normal;
        }
    }

    public sealed record LoadedResource(string Name, long SizeInBytes, string Info)
    {
        public string ReadableSize => SizeInBytes.ToHumanReadableSize();
    }

    public sealed record ResourceListing(IReadOnlyList<LoadedResource> Resources, long TotalBytes);
}
