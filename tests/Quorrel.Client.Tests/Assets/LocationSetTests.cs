/*
 * Checks how content sets, described by labels, are named, resolved, compared, filtered and
 * gathered for loading. A typed label such as t_theme gets its variant from a resolver, and a
 * constraint on the set weighs that variant against the value it wants. The nested resolvers and
 * constraints fix both sides of that comparison, so a test can make them agree or differ. Check
 * builds a context from the set under test and the sets beside it, because the verdict can depend
 * on what the others carry. TestTheme is static state, which the theme test sets before each
 * check.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class LocationSetTests
{
    /// <summary>
    /// The type runs from the lower-case "t_" to the next underscore, so the hyphen in
    /// "t_room-theme_blue_2" stays part of the type. An upper-case prefix, no prefix, or nothing
    /// after the prefix gives an empty type.
    /// </summary>
    [Theory]
    [InlineData("t_room-theme_blue_2", "t_room-theme")]
    [InlineData("t_theme", "t_theme")]
    [InlineData("t_theme_night_blue", "t_theme")]
    [InlineData("T_Size_Big", "")]
    [InlineData("lobby", "")]
    [InlineData("t_", "")]
    public void A_typed_label_names_its_type(string tag, string type) => Assert.Equal(type, AddressableUtils.ParseTagType(tag));

    [Fact]
    public void Tags_are_built_in_lower_case() => Assert.Equal(
        ["t_quality", "t_quality_hd"], [AddressableUtils.CreateTypeTag("Quality"), AddressableUtils.CreateTag("Quality", "HD")]);

    /// <summary>
    /// The hash replaces what follows the underscore in the file name, while folder and extension
    /// stay: catalog_1.hash with "abc" becomes catalog_abc.hash. A bare "catalog", with neither
    /// folder nor extension, becomes a folder of that name and a file name ending in a dot.
    /// </summary>
    [Theory]
    [InlineData("cdn/a/b/catalog_1.hash", "abc", "cdn/a/b/catalog_abc.hash")]
    [InlineData("catalog", "abc", "catalog/catalog_abc.")]
    [InlineData("http://cdn.test/content/catalog_old.json", "f00", "http://cdn.test/content/catalog_f00.json")]
    public void A_catalogue_address_is_rewritten_to_the_given_hash(string uri, string hash, string expected) =>
        Assert.Equal(expected, AddressableUtils.TransformCatalogUri(uri, hash));

    [GameFact]
    public void Resolvers_are_asked_in_the_order_of_their_first_registration_and_one_without_a_key_is_passed_over()
    {
        // This resolver goes in first and answers every label with success but no key, so the
        // registry has to look at the key and not just at the returned true.
        DynamicLabelResolverRegistry.RegisterResolver<SilentResolver>();
        DynamicLabelResolverRegistry.RegisterResolver<FirstResolver>();
        DynamicLabelResolverRegistry.RegisterResolver<SecondResolver>();
        // Registering a type again neither adds an entry nor moves it. Had it moved behind
        // SecondResolver, which matches the same tag, the label below would resolve to
        // t_order_second.
        DynamicLabelResolverRegistry.RegisterResolver<FirstResolver>();
        Assert.Single(DynamicLabelResolverRegistry.Resolvers, resolver => resolver is FirstResolver);

        using var context = ConstraintsContext.Create([]);
        Assert.Equal("t_order_first", DynamicLabelResolverRegistry.Resolve(new DynamicAssetLabelReference("t_order_x"), context));
        // A label that no resolver gives a key for comes back as written, and a missing label
        // gives an empty string.
        Assert.Equal("lobby", DynamicLabelResolverRegistry.Resolve(new DynamicAssetLabelReference("lobby"), context));
        Assert.Equal("", DynamicLabelResolverRegistry.Resolve(null, context));
    }

    [GameFact]
    public void A_theme_set_takes_the_current_variant_or_stands_in_with_its_default_where_no_other_set_has_the_variant()
    {
        var constraint = new ThemeConstraint { Name = "Theme" };
        var set = new ResourceLocations
        {
            Labels = [new("t_theme"), new("lobby")], MergeMode = MergeMode.Union, ConstraintAssets = [constraint], LoadInTravel = true, IsPersistent = true,
        };

        TestTheme.Current = "dark";
        Assert.True(Check(set));
        // The text shows the resolved label rather than the authored t_theme, then the merge mode,
        // the constraint's name and one sign for each of the two flags set above.
        Assert.Equal("t_theme_dark, lobby [Union] (Theme)↓♻", set.ToString());
        Assert.Equal(["t_theme_dark"], set.Labels.Take(1).Select(label => label.RuntimeKeyStr));

        // An authored variant label follows the current value too.
        var authored = Set(MergeMode.UseFirst, constraint, "t_theme_dark", "chat");
        // The authored variant is just a starting point: t_theme_dark is resolved by its type, so
        // with "light" current it becomes t_theme_light and agrees with the constraint.
        TestTheme.Current = "light";
        Assert.True(Check(authored));
        Assert.Equal("t_theme_light", authored.Labels[0].RuntimeKeyStr);

        // xmas is not configured, so the labels resolve to the default variant, which stands in for it alone.
        TestTheme.Current = "xmas";
        // The constraint wants "xmas" but the resolver gives "default", so the label becomes
        // t_theme_default. The mismatch is accepted because the context holds no other set with
        // t_theme_xmas.
        Assert.True(Check(set));
        // Tags are compared without regard to case, and the bare type t_theme matches as well as
        // the full resolved label.
        Assert.True(set.HasTag("T_Theme_Default") && set.HasTag("t_theme") && set.HasTag("lobby"));
        // This set differs in merge mode and in its untyped label, so it counts as another set. As
        // it carries the wanted t_theme_xmas, the default is refused.
        var unrelated = new ResourceLocations { Labels = [new("t_theme_xmas"), new("shop")] };
        Assert.False(Check(set, unrelated));

        // A variant of the same set differs in typed labels only, so it never excludes the default.
        Assert.True(Check(set, new ResourceLocations { Labels = [new("lobby"), new("t_theme_xmas")], MergeMode = MergeMode.Union }));
    }

    [GameFact]
    public void A_set_for_another_value_fails_and_sets_outside_the_type_pass()
    {
        TestTheme.Current = "dark";
        var constraint = new FixedConstraint();
        // The label resolves to "other" while the constraint wants "mine". Unlike "default" in the
        // theme test, "other" gets no leave to stand in, so the set fails even with no rival in
        // the context.
        Assert.False(Check(Set(MergeMode.UseFirst, constraint, "t_fixed", "lobby")));
        // The constraint judges labels of its own type, and t_size_big is not a t_fixed label, so
        // there is nothing to refuse.
        Assert.True(Check(Set(MergeMode.UseFirst, constraint, "t_size_big", "lobby")));
        // A constrained set without any labels fails, whereas a set without constraints passes.
        Assert.False(Check(new ResourceLocations { ConstraintAssets = [constraint] }));
        Assert.True(Check(ResourceLocations.Of("lobby")));

        var typed = ResourceLocations.Of("t_size_big");
        Assert.True(typed.HasTag("t_size") && typed.HasTag("T_SIZE_BIG"));
    }

    [GameFact]
    public void Quality_labels_follow_the_device_quality()
    {
        using var game = Game.Stage();
        // Sets the device quality that both the resolver and the constraint go by. The labels
        // checked below must end as t_quality_ld, even the one authored as t_quality_hd.
        SpriteHelpers.SetSpriteAtlasQualitySetting(SpriteAtlasQuality.LD, true);
        var constraint = new SpriteAtlasQualityConstraint();
        Assert.True(Check(Set(MergeMode.Intersection, constraint, "icons", "t_quality")));
        Assert.True(Check(Set(MergeMode.Intersection, constraint, "icons", "t_quality_ld")));
        var authoredHd = Set(MergeMode.Intersection, constraint, "icons", "t_quality_hd");
        Assert.True(Check(authoredHd));
        Assert.Equal("t_quality_ld", authoredHd.Labels[1].RuntimeKeyStr);
    }

    [GameFact]
    public void A_constraint_that_throws_fails_its_set_and_the_pass_goes_on()
    {
        using var game = Game.Stage();
        var broken = Set(MergeMode.UseFirst, new BrokenConstraint(), "lobby");
        var fine = ResourceLocations.Of("shop");
        // The exception has to be caught for each set on its own: the broken set is dropped and
        // logged under its label text, and the set after it is still returned.
        Assert.Equal([fine], AddressableLoader.FilterLocations([broken, fine]));
        game.ExpectError("Failed to check for constraints: lobby");
    }

    [Fact]
    public void Sets_are_the_same_when_their_merge_mode_and_untyped_labels_are()
    {
        // These two differ in letter case, in the variant of their typed label and in persistence,
        // none of which counts for equality. The hash code must leave out the same things, or
        // equal sets would miss each other in hashed collections.
        var first = new ResourceLocations { Labels = [new("Lobby"), new("t_theme")] };
        var second = new ResourceLocations { Labels = [new("lobby"), new("t_theme_x")], IsPersistent = true };
        var union = new ResourceLocations { Labels = [new("lobby"), new("t_theme")], MergeMode = MergeMode.Union };
        Assert.Equal(first, second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.NotEqual(first, union);
        Assert.False(first.Equals(null));
        // Of equal sets the last one given is kept, but at the place of the first: [first, union,
        // second] becomes [second, union].
        var unique = AddressableLoader.FilterDuplicates([first, union, second]);
        Assert.Equal(2, unique.Count);
        Assert.Same(second, unique[0]);
        Assert.Same(union, unique[1]);
    }

    [GameFact]
    public void Texts_name_only_the_constraints_that_are_present()
    {
        // The null between A and B leaves no gap in the text, while the one after B still leaves
        // the closing separator that the expected text holds.
        var set = new ResourceLocations { Labels = [new("lobby")], ConstraintAssets = [new FixedConstraint { Name = "A" }, null, new FixedConstraint { Name = "B" }, null] };
        Assert.Equal("lobby (A, B, )", set.ToString(false));
    }

    [Fact]
    public void Gathering_puts_included_sets_first_and_ends_an_inclusion_cycle()
    {
        var a = new AddressableResourceSettings { Locations = [ResourceLocations.Of("a")] };
        var b = new AddressableResourceSettings { Locations = [ResourceLocations.Of("b")], LocationsAssets = [new ResourceLocationsAsset { Data = a }] };
        // Closes the cycle a, b, a. It has to be added afterwards because b's initialiser already
        // needs a.
        a.LocationsAssets.Add(new ResourceLocationsAsset { Data = b });

        var found = new List<IResourceLocations>();
        a.GatherLocations(found);
        // Starting from a, its inclusion b is followed first. The way back from b to a ends there,
        // so b's own set is listed before a's and each appears once.
        Assert.Equal(["b", "a"], found.Select(set => set.ToString()));

        // A second pass must find both sets again, so whatever marks a settings object as visited
        // may not outlive one gathering.
        found.Clear();
        a.GatherLocations(found);
        Assert.Equal(2, found.Count);
    }

    [Fact]
    public void A_context_completes_once()
    {
        var context = ConstraintsContext.Create([]);
        var completed = 0;
        context.OnCompleted += () => completed++;
        context.Dispose();
        context.Dispose();
        Assert.Equal(1, completed);
    }

    private static ResourceLocations Set(MergeMode mode, ResourceConstraintAsset constraint, params string[] labels) =>
        new() { Labels = [.. labels.Select(label => new DynamicAssetLabelReference(label))], MergeMode = mode, ConstraintAssets = [constraint] };

    /// <summary>
    /// Puts the set itself first in the context, followed by its rivals. The context is disposed on
    /// return, so the labels that tests read afterwards must keep their resolved keys.
    /// </summary>
    private static bool Check(ResourceLocations set, params IResourceLocations[] others)
    {
        using var context = ConstraintsContext.Create([set, .. others]);
        return set.Check(context);
    }

    private static class TestTheme
    {
        public static string Current { get; set; } = "dark";

        /// <summary>
        /// Maps an unconfigured value to "default": "dark" stays "dark", "xmas" becomes "default".
        /// </summary>
        public static string Resolved => Current is "dark" or "light" ? Current : "default";
    }

    private sealed class ThemeResolver : TaggedLabelResolver
    {
        public override string MatchTag => "t_theme";

        public override string TagType => "theme";

        public override string GetTag(ConstraintsContext context) => TestTheme.Resolved;
    }

    private sealed class ThemeConstraint : TaggedConstraints<ThemeResolver>
    {
        public override string TagType => "theme";

        /// <summary>
        /// Returns the raw value, not the resolved one. With "xmas" the constraint and the resolver
        /// therefore disagree, which is what brings the default rule into play.
        /// </summary>
        public override string Tag => TestTheme.Current;
    }

    private sealed class FixedResolver : TaggedLabelResolver
    {
        public override string MatchTag => "t_fixed";

        public override string TagType => "fixed";

        public override string GetTag(ConstraintsContext context) => "other";
    }

    /// <summary>Wants the value "mine", while its labels always resolve to "other".</summary>
    private sealed class FixedConstraint : TaggedConstraints<FixedResolver>
    {
        public override string TagType => "fixed";

        public override string Tag => "mine";
    }

    private sealed class BrokenConstraint : ResourceConstraintAsset
    {
        public override bool CheckImpl(IResourceLocations set, ConstraintsContext context) => throw new InvalidOperationException("broken");
    }

    private sealed class SilentResolver : IDynamicLabelResolver
    {
        public bool Resolve(DynamicAssetLabelReference label, ConstraintsContext context, out object? key)
        {
            key = null;
            return true;
        }
    }

    private sealed class FirstResolver : TaggedLabelResolver
    {
        public override string MatchTag => "t_order";

        public override string TagType => "order";

        public override string GetTag(ConstraintsContext context) => "first";
    }

    /// <summary>
    /// Matches the same tag as FirstResolver, so registration order alone decides which of the two
    /// answers.
    /// </summary>
    private sealed class SecondResolver : TaggedLabelResolver
    {
        public override string MatchTag => "t_order";

        public override string TagType => "order";

        public override string GetTag(ConstraintsContext context) => "second";
    }
}
