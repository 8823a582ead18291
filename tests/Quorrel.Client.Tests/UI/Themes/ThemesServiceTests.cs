/*
 * Checks the theme service and the two asset pickers that depend on it: ThemeResolver, which turns
 * a label into a themed key, and ThemeConstraints, which does the same for a set of resource
 * locations. Listing stands in for the settings and says which themes have variants; a theme it
 * doesn't list resolves to "default". It is injected before the theme is set and resolved.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Themes;

public class ThemesServiceTests
{
    [Fact]
    public void A_theme_is_kept_in_lower_case_a_blank_one_is_the_default_and_only_a_change_is_announced()
    {
        var themes = new global::Themes.ThemeManager();
        List<(string, string)> heard = [];
        themes.OnThemeChanged += (_, change) => heard.Add((change.PreviousTheme, change.Theme));

        themes.Theme = "Xmas";
        // After lower-casing this equals the stored theme, so it raises no event; the blank one
        // below does, because it turns "xmas" into "default".
        themes.Theme = "xmas";
        var stored = themes.Theme;
        themes.Theme = "  ";

        Assert.Equal("xmas", stored);
        Assert.Equal([("default", "xmas"), ("xmas", "default")], heard);
    }

    [GameTheory]
    [InlineData("xmas", "t_theme_xmas")]
    [InlineData("Xmas", "t_theme_xmas")]
    [InlineData("halloween", "t_theme_default")]
    [InlineData("XMAS", "t_theme_xmas")]
    public void The_theme_label_names_the_current_theme_when_it_has_variants_and_the_default_otherwise(string theme, string label)
    {
        using var stage = new LegacyStage();
        // "Upper" is listed with a capital on purpose. The service stores it as "upper" and
        // Listing compares by exact case, so the last assertion gets "default".
        ActiveContainer.Inject<IThemeSettingsProvider>(new Listing(["xmas", "Upper"]));
        ActiveContainer.Get<IThemeManager>().Theme = theme;
        using var context = ConstraintsContext.Create([]);

        Assert.True(new ThemeResolver().Resolve(new DynamicAssetLabelReference("t_theme"), context, out var key));
        Assert.Equal(label, key);
        ActiveContainer.Get<IThemeManager>().Theme = "Upper";
        Assert.Equal("default", new ThemeResolver().GetTag(context));
    }

    [GameFact]
    public void The_theme_constraint_follows_the_theme_and_falls_back_to_the_default_for_one_without_variants()
    {
        using var stage = new LegacyStage();
        ActiveContainer.Inject<IThemeSettingsProvider>(new Listing(["xmas", "spring"]));
        var themes = ActiveContainer.Get<IThemeManager>();
        var constraint = new ThemeConstraints();
        var set = new ResourceLocations { Labels = [new("t_theme"), new("lobby")], ConstraintAssets = [constraint] };
        List<string> tags = [];

        foreach (var theme in new[] { "xmas", "spring", "halloween" })
        {
            themes.Theme = theme;
            using var context = ConstraintsContext.Create([set]);
            // The same set is checked for three themes, so the answer cached for the previous one
            // is dropped first; otherwise Check could return without asking the constraint again.
            set.ClearCache();
            Assert.True(set.Check(context));
            // ResourceTag is read after Check, which is what works the tag out for the current
            // theme.
            tags.Add(constraint.ResourceTag);
        }

        Assert.Equal(["t_theme_xmas", "t_theme_spring", "t_theme_default"], tags);
    }

    private sealed class Listing(string[] themes) : IThemeSettingsProvider
    {
        public bool ContainsTheme(string theme) => themes.Contains(theme, StringComparer.Ordinal);

        public bool ContainsRoom(string room) => false;
    }
}
