/*
 * Checks when a TemplateLoader set to manual spawns its template, and how a BundleDescriptor looks
 * up its assets. The constructor registers one badge template, and the Loader helper builds a
 * loader for a path, registered or not. Spawned copies appear as children of the loader, which is
 * where the test looks for them.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class TemplateLoaderTests : IDisposable
{
    private readonly Game game = Game.Stage();

    public TemplateLoaderTests()
    {
        PackagedResources.RegisterTemplate("Templates/Widgets/Badge", () => new SceneObject("Badge"));
        var settings = new ResourceSettings();
        settings.Deserialize(null);
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_manual_loader_spawns_once_when_asked_and_a_failed_spawn_leaves_it_inactive_to_try_again()
    {
        var loader = Loader("Templates/Widgets/Badge");
        game.Step();
        // A step has passed without a child, since a manual loader waits for Load.
        Assert.Empty(loader.Transform.Children);

        loader.Load();
        // The repeated call must not add a second badge.
        loader.Load();
        game.Step(2);
        Assert.Equal(["Badge(Clone)"], loader.Transform.Children.Select(child => child.Name));

        var missing = Loader("Templates/Widgets/Missing");
        missing.Load();
        game.Step(2);
        // No template is registered under this path, and the loader's object is switched off as
        // the sign of the failure.
        Assert.False(missing.SceneObject.ActiveSelf);
    }

    [GameFact]
    public void A_descriptor_finds_its_assets_by_name_in_any_case()
    {
        var click = new AudioClip("click", 0.1f, 8000, () => new float[800]);
        // The null entry comes first, so the search must step over it to reach the clip.
        var descriptor = new SceneObject("Bank").Add(new BundleDescriptor { Audios = [null!, click] });

        Assert.Same(click, descriptor.FindAudio("CLICK"));
        Assert.Null(descriptor.FindAudio("boom"));
    }

    private static TemplateLoader Loader(string path) =>
        new SceneObject("Loader").Add(new TemplateLoader
        {
            LoadBehaviour = TemplateLoader.LoadType.Manual,
            LoadAsync = false,
            UseParentSorting = false,
            TemplateReference = new EditableStringAssetRef { Path = path, Type = StringAssetRefType.Resources },
        });
}
