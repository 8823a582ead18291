using System.Text.RegularExpressions;
using Button = Quorrel.UI.Button;

namespace Quorrel.Support;

/// <summary>One article of the help center, its HTML shown as the text's own bold and italics, with the way to the contact form.</summary>
public partial class ZendeskArticle : Actor
{
    /// <summary>Every tag but the bold and italic ones, from an opening bracket to the next closing one on the same line.</summary>
    public static readonly Regex reg = TagFilter();

    private Action? showContactForm;

    public CanvasText? Title { get; set; }

    public CanvasText? Body { get; set; }

    public Button? ContactButton { get; set; }

    public SceneObject? ContactForm { get; set; }

    public Quorrel.UI.ScrollRect? ScrollBar { get; set; }

    public static string HtmlToRichText(string html)
    {
        var text = html.Replace("<strong>", "<b>", StringComparison.Ordinal).Replace("</strong>", "</b>", StringComparison.Ordinal)
            .Replace("<em>", "<i>", StringComparison.Ordinal).Replace("</em>", "</i>", StringComparison.Ordinal);
        return reg.Replace(text, "");
    }

    public void Init(ZendeskArticleModel article)
    {
        Title?.Text = article.Title;
        Body?.Text = HtmlToRichText(article.Body);
        ContactForm?.SetActive(false);
        if (ContactButton is not null)
        {
            ContactButton.Clicked -= showContactForm;
            showContactForm ??= ShowContactForm;
            ContactButton.Clicked += showContactForm;
        }

        ScrollToTop();
    }

    public void ShowContactForm()
    {
        SceneObject.SetActive(false);
        ContactForm?.SetActive(true);
        ContactForm?.GetComponent<ZendeskForm>()?.OnShown();
    }

    public void ScrollToTop()
    {
        if (ScrollBar is not null)
        {
            ScrollBar.StopMovement();
            ScrollBar.VerticalNormalizedPosition = 1;
        }
    }

    [GeneratedRegex("(?!</?b>)(?!</?i>)<.*?>", RegexOptions.IgnoreCase)]
    private static partial Regex TagFilter();
}
