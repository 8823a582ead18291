using System.Collections;
using Quorrel.Platform.WebView;
using static Quorrel.GameServer.WebRoutes.ReadingPages;

namespace Quorrel.Support;

/// <summary>
/// A page of the content server that is only for reading, such as the older settings panel's Help and How to play: a title over
/// headed passages, already in the player's words, that scroll under it. A passage's body may carry the help center's simple HTML,
/// which is shown as the help center shows its articles. Its close button asks the web view to close.
/// </summary>
public sealed class ReadingPage(Hashtable document) : WebPage
{
    public const string Kind = WebRoutes.ReadingPages.Kind;

    private SceneObject? screen;

    public string Title { get; } = document.GetString(PageKeys.Title, "") ?? "";

    /// <summary>Each passage as its heading and its body, the body's markup already turned into the text's own.</summary>
    public IReadOnlyList<(string Heading, string Body)> Passages { get; } = (document.GetList(PageKeys.Sections)?.OfType<Hashtable>() ?? [])
        .Select(passage => (passage.GetString(SectionKeys.Heading, "") ?? "", ZendeskArticle.HtmlToRichText(passage.GetString(SectionKeys.Body, "") ?? "").Trim()))
        .ToList();

    public static void Register() => GamePageSource.Register(Kind, document => new ReadingPage(document));

    public override string Run(string script) => Refused;

    protected override void WhenOpened()
    {
        if (PackagedResources.Load<Template>(ReadingView.TemplatePath)?.Instantiate() is not { } made
            || made.GetComponent<ReadingView>() is not { } view)
        {
            return;
        }

        screen = made;
        view.Show(Title, Passages);
        view.CloseButton?.Clicked += () => AskToClose();
        screen.SetActive(IsShown);
    }

    protected override void WhenShown(bool shown) => screen?.SetActive(shown);

    protected override void WhenClosed()
    {
        screen?.Destroy();
        screen = null;
    }
}

/// <summary>The widgets that a reading page draws with: its title, the column its passages go in, and its close button.</summary>
public sealed class ReadingView : Actor
{
    public const string TemplatePath = "Templates/Support/ReadingPage";
    public const string PassageTemplatePath = "Templates/Support/ReadingPassage";

    public CanvasText? Title;
    public RectTransform? Passages;
    public Quorrel.UI.ScrollRect? Scroll;
    public Quorrel.UI.Button? CloseButton;

    public void Show(string title, IReadOnlyList<(string Heading, string Body)> passages)
    {
        Title?.Text = title;
        for (var index = 0; index < passages.Count; index++)
        {
            var made = PackagedResources.Load<Template>(PassageTemplatePath)!.Instantiate();
            made.Name = "Passage" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            made.Transform.SetParent(Passages?.Transform ?? Transform, false);
            var passage = made.GetComponent<ReadingPassageView>()!;
            passage.Heading?.Text = passages[index].Heading;
            passage.Body?.Text = passages[index].Body;
        }

        if (Scroll is not null)
        {
            Scroll.StopMovement();
            Scroll.VerticalNormalizedPosition = 1;
        }
    }
}

/// <summary>One passage of a reading page: its heading and its words.</summary>
public sealed class ReadingPassageView : Actor
{
    public CanvasText? Heading;
    public CanvasText? Body;
}
