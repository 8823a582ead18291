/*
 * Runs one engine through replacing, additive and asynchronous loads, and reads the names of the
 * objects left alive after each stage.
 */
namespace Quorrel.Engine.Tests;

public sealed class SceneLoaderTests
{
    [GameFact]
    public void A_single_load_replaces_every_scene_but_spares_kept_objects()
    {
        using var engine = new TestEngine();
        foreach (var name in new[] { "Lobby", "Popup", "Game" })
            SceneLoader.Register(name, () => [new SceneObject(name + "Root")]);
        new SceneObject("Kept").KeepAcrossLoads();

        SceneLoader.Load("Lobby");
        SceneLoader.Load("Popup", SceneLoadMode.Additive);
        SceneLoader.Load("Scenes/Popup", SceneLoadMode.Additive);
        var game = SceneLoader.LoadAsync("Game")!;
        // While activation is held back, three steps leave the old scenes standing. Once it is
        // allowed, a single step swaps them for the new one, and only the kept object stays.
        game.AllowActivation = false;
        engine.Step(3);
        Assert.Equal(["LobbyRoot", "PopupRoot", "PopupRoot", "Kept"], SceneObject.All().Select(item => item.Name));

        game.AllowActivation = true;
        engine.Step();
        Assert.Equal(["GameRoot", "Kept"], SceneObject.All().Select(item => item.Name));
        Assert.Same(game.Scene, SceneLoader.Active);

        Assert.Null(SceneLoader.LoadAsync("Nowhere"));
        engine.ExpectError("Nowhere");
    }
}
