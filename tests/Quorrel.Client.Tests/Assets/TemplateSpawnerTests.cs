/*
 * Checks TemplateSpawner, which turns a path and a reference type into a copy of a template, and
 * StringAssetRef, which stands for the asset behind it. The constructor registers a badge template
 * whose factory counts its runs, then initialises the Redirector with settings. Spawn hands its
 * result to a callback before it returns, whereas SpawnAsyncUnique needs the game to run and tells
 * by its return value whether the request was taken.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class TemplateSpawnerTests : IDisposable
{
    private readonly Game game = Game.Stage();
    private int builds;

    public TemplateSpawnerTests()
    {
        PackagedResources.RegisterTemplate("Templates/Widgets/Badge", () =>
        {
            builds++;
            var root = new SceneObject("Badge");
            // Spawning as Node succeeds because of this component; asking for a Camera finds none.
            root.Add<Node>();
            return root;
        });
        var settings = new ResourceSettings();
        settings.Deserialize(null);
        Redirector.Init(settings);
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_template_is_loaded_once_by_its_reference_and_copied_at_the_origin_under_the_parent()
    {
        var parent = new SceneObject("Parent");
        Node? first = null, second = null;

        TemplateSpawner.Spawn<Node>("Templates/Widgets/Badge", StringAssetRefType.Resources, parent.Transform, spawned => first = spawned);
        TemplateSpawner.Spawn<Node>("Templates/Widgets/Badge", StringAssetRefType.Resources, parent.Transform, spawned => second = spawned);

        // No step has run since the spawns, so both callbacks have to have come already.
        Assert.NotSame(first, second);
        Assert.Equal(("Badge(Clone)", parent.Transform, Vector3.Zero), (first!.Name, first.Transform.Parent, first.Transform.LocalPosition));
        // Two spawns run the factory twice in all; a third run would be a build beyond the two
        // copies.
        Assert.Equal(2, builds);
    }

    [GameFact]
    public void A_template_without_the_asked_component_is_destroyed_and_none_is_passed()
    {
        // Starts as a real camera, so that the null asserted below can come only from the
        // callback.
        var spawned = new Camera();

        TemplateSpawner.Spawn<Camera>("Templates/Widgets/Badge", StringAssetRefType.Resources, null, camera => spawned = camera!);
        // The step lets the destruction of the rejected copy take effect before the scene is
        // searched.
        game.Step();

        Assert.Null(spawned);
        Assert.DoesNotContain(SceneObject.All(), found => found.Name == "Badge(Clone)");
    }

    [GameFact]
    public void A_unique_spawn_is_refused_while_the_same_one_is_under_way()
    {
        var done = 0;

        Assert.True(TemplateSpawner.SpawnAsyncUnique<Node>("Templates/Widgets/Badge", StringAssetRefType.Resources, null, _ => done++));
        Assert.False(TemplateSpawner.SpawnAsyncUnique<Node>("Templates/Widgets/Badge", StringAssetRefType.Resources, null, _ => done++));
        // Waits for the first spawn to end, after which the same request is accepted again. The
        // refused one never raises the count.
        game.RunUntil(() => done == 1);

        Assert.True(TemplateSpawner.SpawnAsyncUnique<Node>("Templates/Widgets/Badge", StringAssetRefType.Resources, null, _ => done++));
    }

    /// <summary>
    /// A Resources path must be registered, and an AssetDatabase reference is refused even for the
    /// registered badge. A bundle path is accepted though nothing here registers it, but an empty
    /// one is not.
    /// </summary>
    [GameTheory]
    [InlineData("Templates/Widgets/Missing", StringAssetRefType.Resources, false)]
    [InlineData("Templates/Widgets/Badge", StringAssetRefType.AssetDatabase, false)]
    [InlineData("shop:badge", StringAssetRefType.Bundles, true)]
    [InlineData("", StringAssetRefType.Bundles, false)]
    public void Only_a_reference_to_something_that_can_exist_is_made(string path, StringAssetRefType type, bool made) =>
        Assert.Equal(made, StringAssetRef.CreateOrNull(path, type) is not null);

    [GameFact]
    public void A_bundle_reference_names_its_bundle_and_asset()
    {
        var reference = new StringAssetRef("Shop:Badge", StringAssetRefType.Bundles);
        reference.GetBundleAndAssetName(out var bundle, out var asset);

        // The name is split at the colon and lowered, so "Shop:Badge" gives "shop" and "badge",
        // while AssetRef itself reads INVALID_BUNDLE_NAME.
        Assert.Equal(("INVALID_BUNDLE_NAME", "shop", "badge"), (reference.AssetRef, bundle, asset));
        Assert.Equal("<StringAssetRef;Templates/Widgets/Badge:Templates/Widgets/Badge>", new StringAssetRef("Templates/Widgets/Badge", StringAssetRefType.Resources).ToString());
    }

    [GameFact]
    public void Unloading_a_reference_frees_an_asset_that_stands_alone_which_then_loads_afresh_and_leaves_a_template_whole()
    {
        PackagedResources.Register("Textures/Widgets/Sheet", () => new Sheet());
        var sheet = new StringAssetRef("Textures/Widgets/Sheet", StringAssetRefType.Resources);
        var first = sheet.LoadObject<Sheet>();

        // Unloading destroys the sheet itself, so the next load has to build another instead of
        // returning the dead one.
        sheet.UnloadObject();
        var second = sheet.LoadObject<Sheet>();

        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.False(second!.IsDestroyed);

        var badge = new StringAssetRef("Templates/Widgets/Badge", StringAssetRefType.Resources);
        var template = badge.LoadObject<Template>();
        badge.UnloadObject();
        // For a template, unloading makes the reference forget it but does not destroy it: whoever
        // still holds the template can go on making copies.
        Assert.False(badge.IsLoaded);
        Assert.False(template!.IsDestroyed);
        Assert.Equal("Badge(Clone)", TemplateSpawner.Instantiate<Node>(template, null)!.Name);
    }

    /// <summary>
    /// A bare asset with no scene object behind it, the kind that unloading destroys.
    /// </summary>
    private sealed class Sheet : StoredAsset;
}
