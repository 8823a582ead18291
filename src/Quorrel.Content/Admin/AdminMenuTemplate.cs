using Quorrel.Admin;
using Quorrel.UI;

namespace Quorrel.Content.Admin;

/// <summary>The admin menu: a panel of page buttons, the page's title and content, and the show, hide and close buttons.</summary>
internal sealed class AdminMenuTemplate : IContentModule
{
    // The page buttons share one width, a little under the panel's, so that they line up as a list.
    private const float CategoryWidth = 320;

    public void Register()
    {
        // The game's own backend tells the admin tools the address that the device is seen from.
        NetUtils.PublicIpService = () => GameContent.HostUrl + "/ip";
        PackagedResources.RegisterTemplate("AdminMenu", Build);
        PackagedResources.RegisterTemplate("Admin/CategoryButton", BuildCategoryButton);
    }

    // A long page name takes two lines rather than shrinking to a size that nobody can read.
    private static SceneObject BuildCategoryButton()
    {
        var button = Kit.SmallButton("CategoryButton", null, Tone.Neutral).Width(CategoryWidth);
        var caption = button.SceneObject.GetComponentInChildren<CanvasText>()!;
        (caption.Wrap, caption.MinFontSize, caption.LineSpacing) = (true, caption.FontSize * 0.7f, 0.9f);
        return button.SceneObject;
    }

    private static SceneObject Build()
    {
        var pages = Kit.Scroll("Categories").As(out var scroll);
        // Until a page opens and names itself, the sheet says what it is.
        var heading = Kit.Text("CategoryTitle", TextStyle.Title);
        heading.Text = Locales.Get("Settings.Admin");
        var sheet = Kit.Card("Sheet", Tone.Cream,
            Kit.Row(
                heading.As(out var title).Grow(),
                Kit.SmallButton("Hide", "Admin.Hide", Tone.Neutral).As(out var hide),
                Kit.SmallButton("CloseAdmin", "Admin.Close", Tone.Danger).As(out var close)),
            Kit.Row(
                pages.Width(CategoryWidth + 24),
                Kit.Stack("Content", Kit.Label("Admin.Menu.Choose", TextStyle.Body).Named("NoPageHint").Tinted(Palette.Muted).As(out var hint))
                    .As(out var content).Grow().GrowDown()).Grow().GrowDown())
            .Size(1020, 1800).At(Placement.Center);
        // The sheet stands over the night dim, which goes with it when the menu is hidden, so the game's bar does not show around it.
        var panel = Kit.Stack("MainPanel", Kit.Dim(), sheet).Fill();
        // At the middle of the edge where the lobby's next card does not peek, where neither lobby has anything: the top corners
        // hold the coins, the player's face or the settings.
        var show = Kit.IconButton("ShowAdmin", Icons.Gear, Tone.Reward, Sizes.Tap)
            .At(Kit.RightToLeft ? Placement.Right : Placement.Left, Kit.RightToLeft ? -12 : 12, 0);
        var root = Kit.Screen("AdminMenu", panel, show).OnLayer("Top", 200);
        root.Add(new AdminMenuView
        {
            mainPanel = panel,
            showButton = show,
            hideButton = hide,
            closeButton = close,
            categoryButtonTemplate = PackagedResources.Load<Template>("Admin/CategoryButton")!,
            categoryPanel = scroll,
            contentPanel = content,
            categoryTitle = title,
            noPageHint = hint.SceneObject,
        });
        return root;
    }
}
