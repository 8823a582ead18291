using System.Globalization;
using KorvaneLib.Model.Match;

namespace Quorrel.Friends;

/// <summary>
/// An older match-log tab that builds a bar for each match itself, each below the one before; a touch marks a bar as picked and a
/// second touch, a drag or another tab unmarks it.
/// </summary>
public class ContentMatchLog() : StackedBarTab<WidgetMatchLogBar>(ScrollName)
{
    public const string ScrollName = "ScrollMatchLog";

    /// <summary>The bar that each match gets, set on the tab's template.</summary>
    public Template? TemplateMatchLogBarWidget { get; set; }

    public List<SceneObject> matchBars => Bars;

    protected override Template? BarTemplate => TemplateMatchLogBarWidget;

    /// <summary>Adds a new bar for every match given, after the bars already there.</summary>
    public void UpdateMatches(IReadOnlyList<Game> matches)
    {
        for (var i = 0; i < matches.Count; i++)
        {
            var name = string.Format(CultureInfo.InvariantCulture, "WidgetMatchLogBar0{0}", i);
            if (InstantiateMatchBar(ParentOfNewBar(first: Bars.Count == 0), matches[i], name) is { } bar)
                Bars.Add(bar);
        }
    }

    public SceneObject? InstantiateMatchBar(Transform? parent, Game match, string barName) =>
        InstantiateBar(parent, barName, widget => widget.Init(match));
}
