/*
 * Checks that a catalogue served by the test backend can be set up by its hash, and that its
 * content can then be found and loaded by label. Both tests switch the runtime settings to a
 * remote build, point the loader at the backend's cdn folder and then ask for a catalogue update.
 */
using Quorrel.Harness;

namespace Quorrel.Client.Tests.Assets;

public sealed class RemoteCatalogueTests : IDisposable
{
    private const string ServedHash = "7f3c2a91";

    private readonly Game game = Game.StageWithBackend();

    public RemoteCatalogueTests()
    {
        PackagedResources.Register(nameof(AddressableRuntimeSettings), () => new AddressableRuntimeSettings
        {
            playerVersion = "1.0", isEnabled = true, buildMode = AddressableBuildMode.Remote,
        });
        // The forced load replaces settings that were read earlier; it must follow the
        // registration, which supplies the new ones.
        AddressableRuntimeSettings.Load(force: true);
    }

    public void Dispose()
    {
        // The registration and the loaded settings are static and outlive this class, so the local
        // build mode is put back for tests that run later.
        PackagedResources.Register(nameof(AddressableRuntimeSettings), () => new AddressableRuntimeSettings
        {
            playerVersion = "1.0", isEnabled = true, buildMode = AddressableBuildMode.Local,
        });
        AddressableRuntimeSettings.Load(force: true);
        game.Dispose();
    }

    [GameFact]
    public void The_backend_catalogue_labels_content_that_then_loads_by_its_label()
    {
        var results = new List<bool>();
        game.Await(AddressableLoader.SetupAsync(AddressableDeployMode.Pro, $"{game.Backend.Url}/cdn", ServedHash, results.Add));
        Assert.True(game.Await(AddressableLoader.UpdateCatalog(ServedHash)));
        Assert.Equal(ServedHash, AddressableCatalogue.LoadedHash);

        var loader = new AddressableLoader();
        var icons = ResourceLocations.Of("lobby-icons");
        var handle = Assert.Single(game.Await(loader.LoadLocations([icons])));
        // LoadLocations fills in the locations of the set it is given, here two atlases under one
        // label. The asset load below then yields one result for each.
        Assert.Equal(["Icons", "Rewards"], icons.Locations.Select(location => Path.GetFileName(location.PrimaryKey)).Order());

        var load = loader.LoadAssetAsync<SpriteAtlas>(icons);
        game.RunUntil(() => load.IsDone);
        Assert.Equal(2, load.Result!.Count);
        handle.Release();

        // The catalogue stays as it is when asked again with the same hash.
        Assert.True(game.Await(AddressableLoader.UpdateCatalog(ServedHash)));
    }

    [GameFact]
    public void A_hash_the_backend_does_not_serve_fails_the_set_up()
    {
        var results = new List<bool>();
        game.Await(AddressableLoader.SetupAsync(AddressableDeployMode.Pro, $"{game.Backend.Url}/cdn", "stale", results.Add));
        // The failure comes back as false and an error in the log, not as an exception.
        Assert.False(game.Await(AddressableLoader.UpdateCatalog("stale")));
        game.ExpectError("Failed to update catalog with error");
    }
}
