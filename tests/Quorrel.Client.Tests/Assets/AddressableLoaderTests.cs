/*
 * Exercises AddressableLoader against a small catalogue registered in the constructor: lookup by
 * key and label, loading, preloading, persistence and remote set-up. LoadLocations gives handles
 * whose pointer leads to the looked-up set, while the set's own Handle shows whether the lookup is
 * still held. Most of the checks follow that lifetime: releasing the caller's handle ends an
 * ordinary lookup, but not a persistent one that found something. Asynchronous work moves only
 * while the game is awaited or run.
 */
using KorvaneLib;
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class AddressableLoaderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the stage is up before anything is
    /// registered.
    /// </summary>
    private readonly Game game = Game.Stage();
    private readonly AddressableLoader loader = new();

    public AddressableLoaderTests()
    {
        AddressableCatalogue.Register<SceneObject>("Loader/Hero", ["loader-heroes"], () => new SceneObject("Hero").Add(new Announcer()).SceneObject);
        // Carries both labels, so a search for either finds it; Hero answers only to
        // loader-heroes.
        AddressableCatalogue.Register<SceneObject>("Loader/Villain", ["loader-heroes", "loader-villains"], () => new SceneObject("Villain"));
        AddressableCatalogue.Register<SpriteAtlas>("Loader/Icons", ["loader-icons"], () => new SpriteAtlas("Icons"));
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void Content_loads_by_key_and_by_label_and_a_scene_object_hears_that_it_arrived()
    {
        var byLabel = ResourceLocations.Of("loader-heroes");
        // Registered as "Loader/Villain": keys match whatever their case.
        var byKey = ResourceLocations.Of("LOADER/VILLAIN");
        var handles = game.Await(loader.LoadLocations([byLabel, byKey]));
        Assert.Equal(2, handles.Length);

        var arrived = new List<SceneObject>();
        var loads = loader.LoadAssetsAsync<SceneObject>([byLabel, byKey], arrived.Add);
        game.RunUntil(() => loads.All(load => load.IsDone));

        Assert.Equal(["Hero", "Villain"], loads[0].Result!.Select(asset => asset.Name));
        Assert.Equal(["Villain"], loads[1].Result!.Select(asset => asset.Name));
        // Villain belongs to both sets and is reported once for each, so two assets give three
        // arrivals.
        Assert.Equal(["Hero", "Villain", "Villain"], arrived.Select(asset => asset.Name));
        // The component on Hero hears OnLoaded exactly once for its one arrival.
        Assert.Equal(1, arrived[0].GetComponent<Announcer>()!.Loaded);

        // These sets are not persistent, so letting go of the handles ends the lookup and empties
        // Locations.
        Array.ForEach(handles, handle => handle.Release());
        Assert.False(byLabel.Handle!.IsValid);
        Assert.Empty(byLabel.Locations);
    }

    [GameFact]
    public void An_unknown_key_finds_nothing_and_loads_nothing_without_a_fault()
    {
        var missing = ResourceLocations.Of("loader-nowhere");
        var handles = game.Await(loader.LoadLocations([missing]));
        // A miss still yields one handle, with an empty set behind it, and the load below ends
        // with an empty result, not null.
        Assert.Empty(Assert.Single(handles).Pointer!.Data!.Locations);

        var load = loader.LoadAssetAsync<SceneObject>(missing);
        game.RunUntil(() => load.IsDone);
        Assert.Empty(load.Result!);
        game.Await(loader.PreLoadLocations([missing], null));
    }

    [GameFact]
    public void A_persistent_set_is_looked_up_once_and_outlives_its_callers()
    {
        var icons = new ResourceLocations { Labels = [new("loader-icons")], IsPersistent = true };
        var first = Assert.Single(game.Await(loader.LoadLocations([icons])));
        var lookup = icons.Handle;
        var pointer = first.Pointer;
        // Releases the caller's only handle; the lookup must stay valid because the set is
        // persistent.
        first.Release();
        Assert.True(lookup!.IsValid);

        // An equal set loaded later finds the first registration.
        var again = new ResourceLocations { Labels = [new("Loader-Icons")], IsPersistent = true };
        var second = Assert.Single(game.Await(loader.LoadLocations([again])));
        Assert.Same(pointer, second.Pointer);
        // The second set borrowed the first one's registration, matched without regard to case, so
        // it never made a lookup of its own.
        Assert.Null(again.Handle);
        second.Release();
        Assert.True(lookup.IsValid);

        var location = Assert.Single(icons.Locations);
        Assert.True(loader.IsLocationPersistent(location));
        // Hero is found in the catalogue but belongs to no persistent set, so the answer depends
        // on the set and not on the location existing.
        Assert.False(loader.IsLocationPersistent(AddressableCatalogue.Locate(["loader/hero"], MergeMode.UseFirst, null)[0]));

        // Preloading what is looked up already makes and lets go of no handle of its own.
        game.Await(loader.PreLoadLocations([icons], null));
        Assert.Same(lookup, icons.Handle);
        Assert.True(lookup.IsValid);
    }

    [GameFact]
    public void Equal_sets_in_one_call_give_one_handle_and_an_empty_persistent_set_is_not_kept()
    {
        var early = ResourceLocations.Of("loader-heroes");
        // Differs from early in letter case and LoadInTravel, yet counts as equal: one handle
        // comes back, late is the set behind it, and early is never looked up.
        var late = new ResourceLocations { Labels = [new("LOADER-HEROES")], LoadInTravel = true };
        var handle = Assert.Single(game.Await(loader.LoadLocations([early, late])));
        Assert.Same(late, handle.Pointer!.Data);
        Assert.Null(early.Handle);
        handle.Release();

        // Persistence needs a result: with no locations found, releasing the handle ends the
        // lookup as it would for an ordinary set.
        var empty = new ResourceLocations { Labels = [new("loader-nowhere")], IsPersistent = true };
        game.Await(loader.LoadLocations([empty]))[0].Release();
        Assert.False(empty.Handle!.IsValid);

        // Preloading a set never looked up looks it up for the download and lets go of it again.
        var fresh = ResourceLocations.Of("loader-villains");
        game.Await(loader.PreLoadLocations([fresh], null));
        Assert.False(fresh.Handle!.IsValid);
    }

    [GameFact]
    public void Set_up_installs_the_remote_root_and_the_hash_and_a_second_one_only_those()
    {
        var results = new List<bool>();
        game.Await(AddressableLoader.SetupAsync(AddressableDeployMode.Pro, "Cdn/Static", "abc", results.Add));
        // The whole path is lowercased, so "Cdn/Static" must come out as "cdn/static", followed by
        // the deploy mode, game, environment and player version.
        var root = $"cdn/static/addressables/pro/{ProjectSettings.GetGameName()}/{ProjectSettings.Environment}/{AddressableRuntimeSettings.PlayerVersion}"
            .ToLowerInvariant();
        Assert.Equal(root, AddressableLoader.RuntimeRemotePath);
        Assert.True(AddressableLoader.IsInitialized && AddressableLoader.IsCatalogUpdated);

        // Initialisation is already done, but the callback must report true again, and the new
        // root and hash replace the first ones.
        game.Await(AddressableLoader.SetupAsync(AddressableDeployMode.Pre, "http://cdn", "def", results.Add));
        Assert.Equal([true, true], results);
        Assert.StartsWith("http://cdn/addressables/pre/", AddressableLoader.RuntimeRemotePath);

        // Only a location with the remote hash key is rewritten: catalog_1 becomes catalog_def,
        // using the second call's hash. The plain location below keeps its id.
        var hashFile = new ResourceLocation(AddressableLoader.RemoteHashKey) { InternalId = "http://cdn/content/catalog_1.hash" };
        Assert.Equal("http://cdn/content/catalog_def.hash", AddressableCatalogue.ResolveInternalId(hashFile));
        Assert.Equal("a/b.png", AddressableCatalogue.ResolveInternalId(new ResourceLocation("b") { InternalId = "a/b.png" }));
    }

    /// <summary>
    /// Counts its OnLoaded calls, so a missing or doubled notice would show.
    /// </summary>
    private sealed class Announcer : Component, IAutoLoadAsset
    {
        public int Loaded { get; private set; }

        public void OnLoaded() => Loaded++;
    }
}
