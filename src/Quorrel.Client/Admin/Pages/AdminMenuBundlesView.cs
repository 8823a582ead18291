/*
 * Draws a snapshot of the local bundle cache when the page opens: one item from the prefab per
 * recorded bundle, with its text and colour set once. Later changes to the cache show only after
 * the page is opened again, which builds a new page with an empty list.
 */
using Quorrel.UI;

namespace Quorrel.Admin;

/// <summary>"Asset Bundles": the bundles recorded in the local bundle cache, green where the bundle is present.</summary>
public sealed class AdminMenuBundlesView : AdminMenuCategoryView<AdminMenuBundlesView>
{
    public Template bundleViewItemPrefab = null!;
    public ScrollRect? bundlesPanel;

    /// <summary>Shown while the cache records no bundle.</summary>
    public SceneObject? emptyText;

    private readonly List<BundleView> bundleItems = [];

    public IReadOnlyList<BundleView> BundleItems => bundleItems;

    public static AdminMenuCategory CreateMenuCategory() => AdminMenuCategory.Create("Asset Bundles", "AdminMenu/Menus/AdminBundlesMenu", false);

    public override void OnOpen()
    {
        base.OnOpen();
        // Current is tested first, so Bundles is not read when there is no cache.
        emptyText?.SetActive(LocalBundleCache.Current is null || LocalBundleCache.Bundles.Count == 0);
        if (bundlesPanel is null || LocalBundleCache.Current is null)
        {
            return;
        }

        foreach (var bundle in LocalBundleCache.Bundles.Values)
        {
            var item = ActiveContainer.Instantiate(bundleViewItemPrefab, bundlesPanel.Content ?? bundlesPanel.RectTransform, worldPositionStays: false);
            // GetChild looks only below the item, so a prefab with its text on the root object
            // needs the second lookup. With neither, the view is still listed, but Draw does
            // nothing.
            var view = new BundleView(bundle, GetChild<CanvasText>(item, "BundleText") ?? item.GetComponent<CanvasText>());
            view.Draw();
            bundleItems.Add(view);
        }
    }

    /// <summary>One bundle of the list.</summary>
    public sealed class BundleView(BundleItem bundle, CanvasText? text)
    {
        public BundleItem Bundle { get; } = bundle;

        public CanvasText? Text { get; } = text;

        internal void Draw()
        {
            if (Text is null)
            {
                return;
            }

            Text.Text = $"{Bundle.Name} {Bundle.Guid}";
            Text.Color = Bundle.IsLoaded() ? new Color(0, 1, 0) : new Color(0, 0, 0);
        }
    }
}
