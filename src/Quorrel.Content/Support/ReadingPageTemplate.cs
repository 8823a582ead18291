using Quorrel.Support;
using Quorrel.UI;

namespace Quorrel.Content.Support;

/// <summary>
/// A reading page over everything, laid out as the help center's article: a bar with the way back and the title, then a cream panel
/// whose passages, each a heading over its words, scroll.
/// </summary>
internal static class ReadingPageTemplate
{
    public static void Register()
    {
        PackagedResources.RegisterTemplate(ReadingView.TemplatePath, Build);
        PackagedResources.RegisterTemplate(ReadingView.PassageTemplatePath, BuildPassage);
    }

    public static SceneObject Build()
    {
        var back = Kit.BackButton("ReadingClose");
        var title = Kit.Text("ReadingTitle", TextStyle.Title).Grow();
        var bar = Kit.Row(back, title).Named("TopBar");
        // The passages keep off the panel's edges, as an article's words do, and their last line ends clear of its foot.
        var passages = Kit.Column().Named("Passages").Gap(Sizes.Wide).Pad(new Insets(Sizes.Margin, Sizes.Gap));
        var scroll = Kit.Scroll("ReadingScroll", passages).Fill();
        var panel = Kit.Panel("ReadingPanel", scroll).GrowDown().HuggingScrolled(scroll, least: Sizes.Tap * 2);
        var root = Kit.Screen(ReadingView.TemplatePath.Split('/')[^1], Kit.Night(),
            Kit.Column(bar, panel).Named("Body").Pad(Sizes.Margin).Align(Placement.Top)).AboveEverything(order: 150);
        root.Add(new ReadingView { Title = title, Passages = passages.RectTransform, Scroll = scroll, CloseButton = back });
        return root;
    }

    public static SceneObject BuildPassage()
    {
        var heading = Kit.Text("PassageHeading", TextStyle.Heading).Left();
        var body = Kit.Text("PassageBody", TextStyle.Body).Left();
        var passage = Kit.Column(heading, body).Named("Passage").Gap(Sizes.Tight);
        passage.Add(new ReadingPassageView { Heading = heading, Body = body });
        return passage.SceneObject;
    }
}
