/*
 * Holds a pooled row that shows one entry of the help center and reports its click. An Init method
 * sets the row's type and its one record, clears the others, and lets CommonInit set the title and
 * rewire the button. A click hands the row itself to the menu's OnButtonClick, which picks the
 * next page from ItemType. A row taken from the pool has to be initialised again, since returning
 * it clears nothing.
 */
using Quorrel.LegacyUI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Support;

public enum ZendeskItemType
{
    Category = 0,
    Section = 1,
    Article = 2,
    ContactUs = 3,
}

/// <summary>One row of the help-center menu: a category, a section, an article or the way to the contact form.</summary>
public class ZendeskItem : Actor, SceneObjectPool.IPooledSceneObject
{
    public CanvasText? Title { get; set; }

    public Button? Button { get; set; }

    public ZendeskItemType ItemType { get; private set; }

    public ZendeskCategory? Category { get; private set; }

    public ZendeskSection? Section { get; private set; }

    public ZendeskArticleModel? Article { get; private set; }

    public ZendeskMenu? Menu { get; private set; }

    private Action? click;

    public void Init(ZendeskCategory category, ZendeskMenu menu)
    {
        (ItemType, Category, Section, Article) = (ZendeskItemType.Category, category, null, null);
        CommonInit(category.CategoryName, menu);
    }

    public void Init(ZendeskSection section, ZendeskMenu menu)
    {
        (ItemType, Category, Section, Article) = (ZendeskItemType.Section, null, section, null);
        CommonInit(section.SectionName, menu);
    }

    public void Init(ZendeskArticleModel article, ZendeskMenu menu)
    {
        (ItemType, Category, Section, Article) = (ZendeskItemType.Article, null, null, article);
        CommonInit(article.Title, menu);
    }

    public void InitContactUsButton(ZendeskMenu menu)
    {
        (ItemType, Category, Section, Article) = (ZendeskItemType.ContactUs, null, null, null);
        CommonInit(Locales.Get(ZendeskMenu.ContactUsKey), menu);
    }

    public void OnRequested()
    {
        Transform.LocalScale = Vector3.One;
        SceneObject.SetActive(true);
    }

    public void OnReturned()
    {
    }

    private void CommonInit(string title, ZendeskMenu menu)
    {
        Menu = menu;
        Title?.Text = title;
        if (Button is null)
        {
            return;
        }

        // A pooled row is set up many times, so the former handler goes first; otherwise one click
        // on a reused row would reach the menu twice. On the first use click is null and removing
        // it does nothing.
        Button.Clicked -= click;
        click = () => Menu?.OnButtonClick?.Invoke(this);
        Button.Clicked += click;
    }
}
