/*
 * Moves the help center between its pages and fills the list with rows. OnItemClicked goes
 * forward: it takes the rows away, sets currentPage, asks ZendeskApiRequests for the next records
 * and builds the rows in the callback. GoBack goes the other way and rebuilds a page from the last
 * answer kept for it. A search and the contact form lie over a page and leave currentPage alone,
 * so that leaving them can redraw that page. Rows come from NewItem and go back through
 * ReturnAllItems, which has to run before a page is filled, or the old rows stay.
 */
using Korvane.SDK.Events;
namespace Quorrel.Support;

public partial class ZendeskMenu
{
    private bool ContactFormShown => ContactForm is not null && ContactForm.ActiveSelf;

    private bool ArticleShown => Article is not null && Article.SceneObject.ActiveSelf;

    /// <summary>
    /// Starts over at the top level. It does not take rows away itself, so a caller with rows on
    /// screen calls ReturnAllItems first, as SearchArticle and the language dropdown do.
    /// </summary>
    public void DisplayAllCategories()
    {
        // Read before the request, so that a menu already open skips the opening and only brings
        // its new rows in.
        var wasOpen = Anim?.GetBool(OpenBool) ?? false;
        currentPage = CATEGORIES_PAGE;
        navigation.Clear();
        NavigationText?.Text = "";
        ShowArticle(false);
        ContactForm?.SetActive(false);
        LoadingObj?.SetActive(true);
        ZendeskApiRequests.GetAllCategories(categories =>
        {
            lastCategoriesSeen = categories;
            foreach (var category in categories.Categories ?? [])
            {
                NewItem()?.Init(category, this);
            }

            AddContactUsItem();
            if (!wasOpen)
            {
                Anim?.SetBool(OpenBool, true);
                LoadingImage?.Color = new Color(0, 0, 0, 1);
            }

            Anim?.SetTrigger(ItemsInTrigger);
            LoadingObj?.SetActive(false);
            // The kept row is replayed as a click, so the form opens over the categories page and
            // Back leads to the categories.
            if (openContactUsFirst && contactUsItemCache is not null)
            {
                OnItemClicked(contactUsItemCache);
            }
        }, error => KVLog.D(LogCat.Zendesk, ":Error DisplayAllCategories: {0}", error));
    }

    public void OnItemClicked(ZendeskItem item)
    {
        // The clicked row goes back to the pool with the others, but OnReturned clears nothing, so
        // its type, record and title can still be read below.
        ReturnAllItems();
        switch (item.ItemType)
        {
            case ZendeskItemType.Category when item.Category is { } category:
                currentPage = SECTIONS_PAGE;
                StartLoading();
                ZendeskApiRequests.GetAllSectionsFromCategory(category.Id, sections =>
                {
                    // Rows may have been added while the answer was on its way, so the list is
                    // emptied again before the sections go in.
                    ReturnAllItems();
                    lastSectionsSeen = sections;
                    ShowSections(sections);
                    Anim?.SetTrigger(ItemsInTrigger);
                    LoadingObj?.SetActive(false);
                }, error => KVLog.D(LogCat.Zendesk, ":Error DisplaySectionsFromCategories: {0}", error));
                break;
            case ZendeskItemType.Section when item.Section is { } section:
                currentPage = ARTICLES_PAGE;
                StartLoading();
                ZendeskApiRequests.GetAllArticlesFromSection(section.Id, articles =>
                {
                    ReturnAllItems();
                    lastArticlesSeen = articles;
                    ShowArticles(articles);
                    Anim?.SetTrigger(ItemsInTrigger);
                    LoadingObj?.SetActive(false);
                }, error => KVLog.D(LogCat.Zendesk, ":Error DisplayArticlesFromSection: {0}", error));
                break;
            case ZendeskItemType.Article when item.Article is { } article:
                // During a search currentPage keeps the page the search began on; GoBack knows an
                // article opened from the results by isSearching and ArticleShown instead.
                if (!isSearching)
                {
                    currentPage = ARTICLE_DISPLAY_PAGE;
                }

                ShowArticle(true);
                Article?.Init(article);
                break;
            case ZendeskItemType.ContactUs:
                ShowContactForm();
                break;
        }

        // A click adds one title, for the contact form too, to match the one Pop that GoBack does
        // on the way back.
        Push(item.Title?.Text ?? "");
    }

    public void SearchArticle(string text)
    {
        // The return key ends the editing twice, as a submit and as the field letting go, and a search may be emptied while its
        // answer is on its way: only the answer of the last search fills the list, or each answer would add its rows to the other's.
        // A field let go empty while no search shows, as when the player only looked into it, leaves the page as it is: reloading
        // the categories there would open the contact form again for a menu opened on it, and Back would take one step more.
        if (string.IsNullOrEmpty(text) && !isSearching && usedItems.Count > 0)
        {
            return;
        }

        // A call that gets this far takes a new number. If search 1 is pending and the field is
        // emptied, searches becomes 2, and the answer to search 1 is dropped below because 1 is
        // not 2.
        var search = ++searches;
        ReturnAllItems();
        if (string.IsNullOrEmpty(text))
        {
            DisplayAllCategories();
            return;
        }

        LoadingObj?.SetActive(true);
        ContactForm?.SetActive(false);
        ShowArticle(false);
        ZendeskApiRequests.SearchArticles(text, found =>
        {
            if (search != searches)
            {
                return;
            }

            Anim?.SetTrigger(ItemsInTrigger);
            LoadingObj?.SetActive(false);
            lastSearchDone = found;
            isSearching = true;
            if (found.SearchResults is not { Count: > 0 } results)
            {
                NoArticlesFoundText?.SceneObject.SetActive(true);
                return;
            }

            foreach (var article in results)
            {
                NewItem()?.Init(article, this);
            }
        }, error => KVLog.D(LogCat.Zendesk, ":Error Searching articles: {0}", error));
    }

    /// <summary>The back button's and the back key's rules, the first that applies.</summary>
    private void GoBack()
    {
        // Opening the article took the result rows away, so they are built again from
        // lastSearchDone. The search itself stays on, and the next Back ends it.
        if (isSearching && ArticleShown)
        {
            ShowArticle(false);
            if (lastSearchDone?.SearchResults is { Count: > 0 } results)
            {
                foreach (var article in results)
                {
                    NewItem()?.Init(article, this);
                }

                Anim?.SetTrigger(ItemsInTrigger);
            }
            else
            {
                NoArticlesFoundText?.SceneObject.SetActive(true);
            }

            Pop();
            return;
        }

        if (isSearching)
        {
            RemoveSearch();
            return;
        }

        if (ContactFormShown)
        {
            RemoveContactForm();
            return;
        }

        // Nothing lies behind the categories, so Back closes the menu here. The close event and
        // EnableInput(false) are the counterparts of the open event in Init and EnableInput(true)
        // in ShowZendeskMenu.
        if (currentPage < SECTIONS_PAGE)
        {
            menuCommands.Service.Trigger(new WidgetCloseEvent(this));
            EnableInput(false);
            IsShowing = false;
            (instanceRoot ?? SceneObject).Destroy();
            return;
        }

        ShowArticle(false);
        ContactForm?.SetActive(false);
        ReturnAllItems();
        // An open article (3) leads to the articles (2), those to the sections (1) and those to
        // the categories (0), with the rows built from the kept answers.
        currentPage--;
        Pop();
        switch (currentPage)
        {
            case CATEGORIES_PAGE:
                foreach (var category in lastCategoriesSeen?.Categories ?? [])
                {
                    NewItem()?.Init(category, this);
                }

                break;
            case SECTIONS_PAGE:
                ShowSectionsOnly(lastSectionsSeen);
                break;
            case ARTICLES_PAGE:
                ShowArticlesOnly(lastArticlesSeen);
                break;
        }

        AddContactUsItem();
    }

    private void RemoveSearch()
    {
        SearchField?.SetWithoutNotify("");
        isSearching = false;
        // GoBack takes one page and one title off, so both are added first. A search begun on the
        // sections goes 1, 2, 1 and redraws them; one begun on the categories goes 0, 1, 0 and so
        // does not close the menu.
        currentPage++;
        Push("");
        GoBack();
    }

    private void RemoveContactForm()
    {
        ContactForm?.SetActive(false);
        // Offsets the step GoBack takes, so the page under the form is redrawn: 0, 1, 0 on the
        // categories. No title is added, since the click that opened the form pushed one.
        currentPage++;
        GoBack();
    }

    private void ShowContactForm()
    {
        ContactForm?.SetActive(true);
        ContactForm?.GetComponent<ZendeskForm>()?.OnShown();
    }

    private void ShowSections(ZendeskSectionList sections)
    {
        ShowSectionsOnly(sections);
        AddContactUsItem();
    }

    private void ShowSectionsOnly(ZendeskSectionList? sections)
    {
        foreach (var section in sections?.Sections ?? [])
        {
            NewItem()?.Init(section, this);
        }
    }

    private void ShowArticles(ZendeskArticleList articles)
    {
        ShowArticlesOnly(articles);
        AddContactUsItem();
    }

    private void ShowArticlesOnly(ZendeskArticleList? articles)
    {
        foreach (var article in articles?.Articles ?? [])
        {
            NewItem()?.Init(article, this);
        }
    }

    private void AddContactUsItem()
    {
        if (NewItem() is not { } item)
        {
            return;
        }

        // Only the first contact row is kept, and only for a menu that opens on the form;
        // DisplayAllCategories clicks it once the list is built.
        if (openContactUsFirst && contactUsItemCache is null)
        {
            contactUsItemCache = item;
        }

        item.InitContactUsButton(this);
    }

    private void StartLoading()
    {
        LoadingObj?.SetActive(true);
        ShowArticle(false);
        ContactForm?.SetActive(false);
    }

    private void ShowArticle(bool shown)
    {
        Article?.SceneObject.SetActive(shown);
        if (shown)
        {
            // One view shows the articles in turn, so it is sent to the top rather than left where
            // the last reader scrolled.
            Article?.ScrollToTop();
        }
    }

    private void Push(string title)
    {
        navigation.Push(title);
        NavigationText?.Text = title;
    }

    private void Pop()
    {
        // The stack can be empty after DisplayAllCategories has cleared it; TryPop accepts that
        // where Stack.Pop would throw.
        navigation.TryPop(out _);
        NavigationText?.Text = "";
    }

    /// <summary>
    /// Takes a copy from the pool, shows it and notes its row in usedItems, so that ReturnAllItems
    /// can give it back. The result is null without a pool, a copy or a ZendeskItem in the copy,
    /// and callers then leave that row out.
    /// </summary>
    private ZendeskItem? NewItem()
    {
        if (zendeskItemsPool?.Request(ScrollContent) is not { } copy || copy.GetComponentInChildren<ZendeskItem>(includeInactive: true) is not { } item)
        {
            return null;
        }

        copy.SetActive(true);
        usedItems.Add(item);
        return item;
    }

    /// <summary>
    /// Also hides the notice that no articles were found, so the notice has to be switched on after
    /// this call.
    /// </summary>
    private void ReturnAllItems()
    {
        foreach (var item in usedItems)
        {
            zendeskItemsPool?.Return(item.SceneObject);
        }

        usedItems.Clear();
        NoArticlesFoundText?.SceneObject.SetActive(false);
    }
}
