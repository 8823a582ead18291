/*
 * Opens the help center, holds its state and tears it down. ShowZendeskMenu instantiates the
 * template and calls Init, which makes the row pool, connects the back button and the search field
 * and asks for the supported locales. OnLocales then fills the dropdown, sets
 * ZendeskApiRequests.LocaleToUse and calls DisplayAllCategories, so the first categories come only
 * after the locales. OnDie removes the pool and the search handlers and clears the static state if
 * it still belongs to this menu.
 */
using Korvane.SDK.Events;
using Quorrel.LegacyUI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Support;

/// <summary>
/// The help center over the whole screen: its categories, a category's sections, a section's articles, one article, a search and a
/// contact form. It remembers the last answer of each kind, so that going back rebuilds a page without asking again. While it shows,
/// the legacy widget containers take no input and the back key comes here.
/// </summary>
public partial class ZendeskMenu : WidgetContainer
{
    public const string TemplatePath = "Templates/Zendesk/ZendeskMenu";
    /// <summary>
    /// The page numbers run from the top level down without gaps, because GoBack finds the page
    /// before by subtracting one.
    /// </summary>
    public const int CATEGORIES_PAGE = 0;
    public const int SECTIONS_PAGE = 1;
    public const int ARTICLES_PAGE = 2;
    public const int ARTICLE_DISPLAY_PAGE = 3;
    public const string OpenBool = "Open";
    public const string ItemsInTrigger = "ItemsIn";
    public const string SearchTextKey = "Zendesk.SearchText";
    public const string NoArticlesFoundKey = "Zendesk.NoArticlesFound";
    public const string ContactUsKey = "Zendesk.ContactUs";
    private const int PooledItems = 10;

    [InjectionPoint] private readonly ServiceBridge<ICommandService> menuCommands = null!;

    /// <summary>
    /// The level in the hierarchy, as one of the page constants. A search or an open contact form
    /// does not show in it; isSearching and ContactFormShown tell those.
    /// </summary>
    private int currentPage;
    private Stack<string> navigation = new();
    private bool isSearching;
    private bool openContactUsFirst;
    private ZendeskItem? contactUsItemCache;
    private ZendeskCategoryList? lastCategoriesSeen;
    private ZendeskSectionList? lastSectionsSeen;
    private ZendeskArticleList? lastArticlesSeen;
    private ZendeskArticleList? lastSearchDone;
    /// <summary>
    /// The number of the latest search, which SearchArticle compares with the number each answer
    /// was asked under.
    /// </summary>
    private int searches;
    /// <summary>
    /// The rows now taken from the pool; a row missing here would not be returned when the page
    /// changes.
    /// </summary>
    private List<ZendeskItem> usedItems = [];
    private SceneObjectPool.Pool? zendeskItemsPool;
    /// <summary>
    /// The root of the instantiated template. The menu may sit on a child of it, so closing
    /// destroys this root and not just the menu's own object.
    /// </summary>
    private SceneObject? instanceRoot;

    public static bool IsShowing { get; private set; }

    /// <summary>The menu opened last.</summary>
    public static ZendeskMenu? zendeskObject { get; private set; }

    public Button? BackButton { get; set; }

    public RectTransform? ScrollContent { get; set; }

    public Template? ZendeskItemTemplate { get; set; }

    public ZendeskArticle? Article { get; set; }

    public CanvasText? NavigationText { get; set; }

    public CanvasTextInput? SearchField { get; set; }

    public CanvasText? SearchPlaceholderText { get; set; }

    public CanvasText? NoArticlesFoundText { get; set; }

    public SceneObject? ContactForm { get; set; }

    public SceneObject? LoadingObj { get; set; }

    public Graphic? LoadingImage { get; set; }

    public Animator? Anim { get; set; }

    public CanvasDropdown? LocalesDropdown { get; set; }

    public Action<ZendeskItem>? OnButtonClick { get; set; }

    public int CurrentPage => currentPage;

    public bool IsSearching => isSearching;

    public IReadOnlyList<ZendeskItem> UsedItems => usedItems;

    public string NavigationTitle => NavigationText?.Text ?? "";

    public static void ShowZendeskMenu(bool openContactUsFirst)
    {
        if (Redirector.LoadResource<Template>(TemplatePath)?.Instantiate() is not { } instance
            || instance.GetComponentInChildren<ZendeskMenu>(includeInactive: true) is not { } menu)
        {
            // A template that cannot be loaded and one without a ZendeskMenu both end here, before
            // the static state is touched.
            KVLog.E(LogCat.Zendesk, "Failed to load the help center from {0}", TemplatePath);
            return;
        }

        zendeskObject = menu;
        menu.instanceRoot = instance;
        // Set before Init, because the locale request made there leads to DisplayAllCategories,
        // which reads this flag.
        menu.openContactUsFirst = openContactUsFirst;
        menu.Init();
        IsShowing = true;
        menu.EnableInput(true);
    }

    /// <summary>
    /// Changes the number alone; the rows and the title stay as they are until a page is drawn.
    /// </summary>
    public void UpdatePage(int page) => currentPage = page;

    public override bool OnBackButtonPressed()
    {
        GoBack();
        return true;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        NavigationText?.Text = "";
        navigation = new Stack<string>();
        NoArticlesFoundText?.SceneObject.SetActive(false);
        NoArticlesFoundText?.Text = Locales.Get(NoArticlesFoundKey);
        SearchPlaceholderText?.Text = Locales.Get(SearchTextKey);
    }

    protected override void OnDie()
    {
        if (SearchField is not null)
        {
            SearchField.Submitted -= SearchArticle;
            SearchField.Deselected -= SearchArticle;
        }

        if (zendeskItemsPool is not null)
        {
            // The pool was made for this menu in Init, so it goes with the menu. Current is
            // allowed to be null here, in which case there is nothing to remove it from.
            SceneObjectPool.Current?.RemovePool(zendeskItemsPool);
            zendeskItemsPool = null;
        }

        // If another menu has been opened since, zendeskObject points to that one, and its state
        // must survive the death of this one.
        if (zendeskObject == this)
        {
            IsShowing = false;
            zendeskObject = null;
        }

        base.OnDie();
    }

    private void Init()
    {
        menuCommands.Service.Trigger(new WidgetOpenEvent(this));
        zendeskItemsPool = SceneObjectPool.Instance.InitPool(ZendeskItemTemplate,
            new SceneObjectPool.PoolConfig(PooledItems, 0, SceneObjectPool.PoolBehaviorType.AutoGrow | SceneObjectPool.PoolBehaviorType.Persistent));
        // Taking the handler off first keeps it subscribed once, so that a click is not handled
        // twice.
        OnButtonClick -= OnItemClicked;
        OnButtonClick += OnItemClicked;
        usedItems = [];
        BackButton?.Clicked += () => OnBackButtonPressed();
        if (SearchField is not null)
        {
            SearchField.Submitted += SearchArticle;
            SearchField.Deselected += SearchArticle;
        }

        ZendeskApiRequests.GetSupportedLocales(OnLocales, error => KVLog.D(LogCat.Zendesk, ":Error with GetSupportedLocales: {0}", error));
    }

    private void OnLocales(ZendeskLocales locales)
    {
        // The game's language is in the result even when the answer names no locales, so
        // options[0] below exists.
        var options = LocaleOptions(Locales.LocaleCode, locales.Locales ?? []);
        if (LocalesDropdown is not null)
        {
            LocalesDropdown.ClearOptions();
            LocalesDropdown.AddOptions(options);
            LocalesDropdown.SetWithoutNotify(0);
            // Connected after the options and the selection are set, so that filling the dropdown
            // does not load the categories in addition to the call below.
            LocalesDropdown.ValueChanged += index =>
            {
                // The rows in the former language go back first, since DisplayAllCategories only
                // adds rows.
                ReturnAllItems();
                ZendeskApiRequests.LocaleToUse = LocalesDropdown.Options[index];
                DisplayAllCategories();
            };
        }

        ZendeskApiRequests.LocaleToUse = options[0];
        DisplayAllCategories();
    }

    /// <summary>The game's language first, then each language of the help center once, by the part of its code before any region.</summary>
    public static List<string> LocaleOptions(string current, IEnumerable<string> helpCenterLocales)
    {
        var options = new List<string> { current.ToUpperInvariant() };
        foreach (var locale in helpCenterLocales)
        {
            // With current "en" and the locales "en-us", "pt-br", "pt" and "de", the first becomes
            // "EN" and is skipped as the current language, "PT" is added once and "DE" follows,
            // which gives EN, PT, DE.
            var language = locale.Split('-')[0].ToUpperInvariant();
            if (!string.Equals(language, current, StringComparison.OrdinalIgnoreCase) && !options.Contains(language))
            {
                options.Add(language);
            }
        }

        return options;
    }
}
