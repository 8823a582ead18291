using Quorrel.Support;
using Quorrel.UI;
using Button = Quorrel.UI.Button;

namespace Quorrel.Content.Support;

/// <summary>
/// The help center over everything: a bar with the back button, the title and the language picker, the search field and where the
/// player is, then the rows, an article, the contact form or the loading veil in one place below.
/// </summary>
internal static class ZendeskMenuTemplate
{
    private static Template? itemTemplate;

    public static void Register() => PackagedResources.RegisterTemplate(ZendeskMenu.TemplatePath, Build);

    public static SceneObject Build()
    {
        var back = Kit.BackButton("BackButton");
        var locales = Kit.Dropdown("LocalesDropdown").Width(180);
        var bar = Kit.Row(back, Kit.Label("Zendesk.Title", TextStyle.Title).Named("Title").Grow(), locales).Named("TopBar");
        var search = Kit.TextField("SearchField", null, limit: 80);
        var navigation = Kit.Text("NavigationText", TextStyle.Label.Soft).Left();

        var rows = Kit.Scroll("Rows").Fill();
        // A search that finds nothing shows the search's picture over its line and a way out of the search under it; both go with the line.
        var empty = Kit.Text("NoArticlesFoundText", TextStyle.Body).At(Placement.Top, 0, 260);
        empty.SceneObject.AddChild(Kit.Icon(Icons.Search, 160).Named("Picture").Tinted(Palette.Soft).At(Placement.Top, 0, -200).SceneObject);
        var clearSearch = Kit.Button("ClearSearchButton", "Zendesk.ClearSearch", Tone.Info).Width(480).At(Placement.Bottom, 0, -144 - Sizes.Wide);
        empty.SceneObject.AddChild(clearSearch.SceneObject);
        var article = BuildArticle(out var articleView);
        var form = BuildForm(out var formView);
        articleView.ContactForm = form.SceneObject;
        var veil = Kit.Box("LoadingVeil", new Color(0, 0, 0, 0.35f), 0).Fill();
        var loading = Kit.Stack("LoadingObj", veil, Kit.Spinner().At(Placement.Center)).Fill();
        // The article and the form hang from the top of the room below the search, as tall as what they hold.
        var pages = Kit.Stack("Pages", rows, empty, OnTop("ArticleRoom", article), OnTop("FormRoom", form), loading).GrowDown();

        var root = Kit.Screen(nameof(ZendeskMenu), Kit.Night(),
            Kit.Column(bar, search, navigation, pages).Named("Body").Pad(Sizes.Margin).Align(Placement.Top)).AboveEverything(order: 200);
        var menu = root.Add(new ZendeskMenu
        {
            BackButton = back,
            ScrollContent = rows.Content,
            ZendeskItemTemplate = itemTemplate ??= new Template("ZendeskItem", () => BuildItem().SceneObject),
            Article = articleView,
            NavigationText = navigation,
            SearchField = search,
            SearchPlaceholderText = (CanvasText?)search.Placeholder,
            NoArticlesFoundText = empty,
            ContactForm = form.SceneObject,
            LoadingObj = loading.SceneObject,
            LoadingImage = veil,
            Anim = root.Add(new Animator()),
            LocalesDropdown = locales,
        });
        clearSearch.Clicked += () => menu.OnBackButtonPressed();
        formView.DoneButton!.Clicked += () => menu.OnBackButtonPressed();
        article.SceneObject.SetActive(false);
        form.SceneObject.SetActive(false);
        return root;
    }

    private const float ConfirmationHeight = 720;

    private static ColumnLayoutGroup OnTop(string name, Component page) => Kit.Column(page).Named(name).Align(Placement.Top).Fill();

    private static Button BuildItem()
    {
        var title = Kit.Text("Title", TextStyle.Body).Left().Grow();
        var row = Kit.ListRow("Row", title, Kit.Icon(Icons.WayOn, 40)).Fill();
        var button = Kit.Tappable("ZendeskItem", row).Height(Sizes.Tap + 24);
        button.Add(new ZendeskItem { Title = title, Button = button });
        return button;
    }

    private static ProceduralImage BuildArticle(out ZendeskArticle view)
    {
        var title = Kit.Text("ArticleTitle", TextStyle.Heading).Left();
        var body = Kit.Text("ArticleBody", TextStyle.Body).Left();
        var contact = Kit.Button("ContactButton", "Zendesk.ContactUs", Tone.Info);
        // The button stands a step apart from the article's last line, so that it does not read as part of the text.
        var words = Kit.Column(title, body, Kit.Spacer().Height(Sizes.Tight), contact).Named("ArticleWords").Gap(Sizes.Gap).Pad(new Insets(Sizes.Margin, Sizes.Gap));
        var scroll = Kit.Scroll("ArticleScroll", words).Fill();
        var panel = Kit.Panel("Article", scroll).HuggingScrolled(scroll, least: Sizes.Tap * 2);
        view = panel.Add(new ZendeskArticle { Title = title, Body = body, ContactButton = contact, ScrollBar = scroll });
        return panel;
    }

    private static ProceduralImage BuildForm(out ZendeskForm view)
    {
        var title = Kit.Text("TitleText", TextStyle.Heading);
        var info = Kit.Text("InfoText", TextStyle.Body);
        var emailTitle = Kit.Text("EmailTitle", TextStyle.Label).Left();
        var email = Kit.TextField("EmailField", null, limit: 254);
        // The danger tone's light reads on the violet panel, where its face was a dark red on dark.
        var emailCheck = Kit.Text("EmailCheck", TextStyle.Note).Tinted(Tone.Danger.Light).Left();
        var descriptionTitle = Kit.Text("DescriptionTitle", TextStyle.Label).Left();
        var description = Kit.TextField("DescriptionField", null, limit: 4000, lines: 5);
        var descriptionCheck = Kit.Text("DescriptionCheck", TextStyle.Note).Tinted(Tone.Danger.Light).Left();
        var send = Kit.Button("SendButton", null, Tone.Go);
        // A step of air parts the form's introduction from its first field's name.
        var fields = Kit.Column(title, info, Kit.Spacer().Height(Sizes.Tight), emailTitle, email, emailCheck, descriptionTitle, description, descriptionCheck, send)
            .Named("FormContainer").Gap(Sizes.Tight).Pad(new Insets(Sizes.Margin, Sizes.Gap));
        // The thank-you stands in the middle of the sheet under its picture, with Done once the ticket is filed.
        var confirmation = Kit.Text("ConfirmationText", TextStyle.Body);
        var done = Kit.Button("DoneButton", "Zendesk.Done", Tone.Go).Width(480).Hidden();
        var confirmed = Kit.Column(Kit.Icon(Icons.Mail, 200).Named("Picture"), confirmation, done)
            .Named("ConfirmationContainer").Gap(Sizes.Wide).Align(Placement.Center).Fill(new Insets(40, 40));
        var formScroll = Kit.Scroll("FormScroll", fields).Fill();
        // Once the ticket is filed the fields go and the panel keeps the room of the thank-you.
        var panel = Kit.Panel("ContactForm", formScroll, confirmed).HuggingScrolled(formScroll, least: ConfirmationHeight);
        view = panel.Add(new ZendeskForm
        {
            EmailField = email,
            DescriptionField = description,
            SendButton = send,
            EmailCheck = emailCheck,
            DescriptionCheck = descriptionCheck,
            ConfirmationText = confirmation,
            DoneButton = done,
            FormContainer = fields.SceneObject,
            ConfirmationContainer = confirmed.SceneObject,
            TitleText = title,
            InfoText = info,
            EmailTitle = emailTitle,
            EmailPlaceholderText = (CanvasText?)email.Placeholder,
            DescriptionTitle = descriptionTitle,
            DescriptionPlaceholderText = (CanvasText?)description.Placeholder,
            SendText = send.Label(),
        });
        return panel;
    }
}
