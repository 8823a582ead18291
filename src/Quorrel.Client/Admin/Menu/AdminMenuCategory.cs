using System.Globalization;
using Button = Quorrel.UI.Button;

namespace Quorrel.Admin;

/// <summary>One page of the admin menu, as its page class describes itself.</summary>
public sealed class AdminMenuCategory
{
    private AdminMenuCategory(string title, string templateResource, bool adminOnly) =>
        (Title, TemplateResource, AdminOnly) = (title, templateResource, adminOnly);

    public string Title { get; }

    /// <summary>Where the page's template is, and the key of the template cache.</summary>
    public string TemplateResource { get; }

    /// <summary>Offered only to the game server's administrators.</summary>
    public bool AdminOnly { get; }

    public Button? CategoryButton { get; set; }

    /// <summary>The title in the player's language, whose English is <see cref="Title"/>; the key is named after the page's template.</summary>
    public string ShownTitle => Locales.Get("Admin.Menu." + TemplateResource[(TemplateResource.LastIndexOf('/') + 1)..]);

    /// <summary>The page's button text.</summary>
    public string DisplayTitle => AdminOnly ? string.Format(CultureInfo.InvariantCulture, "{0} (A)", ShownTitle) : ShownTitle;

    public static AdminMenuCategory Create(string title, string templateResource, bool adminOnly) => new(title, templateResource, adminOnly);
}
