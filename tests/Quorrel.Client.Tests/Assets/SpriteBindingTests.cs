/*
 * Checks how an ImageBinding finds its sprite in an atlas by tag, and how SpriteAssetLoader shares
 * loads. The constructor registers an "Icons" atlas whose factory raises a counter, so the tests
 * can tell a reused atlas from one built again. The bindings do their work over game steps, while
 * the loader's tasks are awaited through the game.
 */
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.Assets;

public sealed class SpriteBindingTests : IDisposable
{
    private readonly Game game = Game.Stage();
    private int loads;

    public SpriteBindingTests() =>
        AddressableCatalogue.Register("Icons", ["icons", "t_quality_hd", "t_quality_ld"], () =>
        {
            loads++;
            return new SpriteAtlas("Icons", Named("star"), Named("moon"));
        });

    public void Dispose() => game.Dispose();

    [GameFact]
    public void A_binding_takes_its_sprite_from_the_atlas_of_its_tag_and_follows_a_refresh()
    {
        var image = new SceneObject("Icon", new RectTransform()).Add<Image>();
        var binding = image.SceneObject.Add(new ImageBinding { atlasTag = "Icons", cachedSpriteName = "star" });
        // The image is filled over the steps, not when the binding is added.
        game.Step(3);

        Assert.Equal("star", image.Sprite?.Name);

        binding.Refresh("moon");
        game.Step(3);
        Assert.Equal("moon", image.Sprite?.Name);
        // The refresh to "moon" took its sprite from the atlas already loaded.
        Assert.Equal(1, loads);
    }

    [GameFact]
    public void A_binding_without_a_tag_disables_itself_and_never_asks()
    {
        var binding = new SceneObject("Icon", new RectTransform()).Add(new ImageBinding { cachedSpriteName = "star" });
        game.Step(3);

        Assert.False(binding.Enabled);
        // The sprite name alone starts no load: without a tag the binding switches itself off.
        Assert.Equal(0, loads);
    }

    [GameFact]
    public void Loads_of_one_tag_at_once_share_one_load_and_an_unknown_tag_gives_none()
    {
        // Both loads start before either is awaited, so the second has to join the first.
        var first = SpriteAssetLoader.LoadSpriteAssetAsync<SpriteAtlas>("Icons", null, SpriteAtlasQuality.LD);
        var second = SpriteAssetLoader.LoadSpriteAssetAsync<SpriteAtlas>("Icons", null, SpriteAtlasQuality.LD);

        Assert.Same(game.Await(first), game.Await(second));
        Assert.Equal(1, loads);
        Assert.Null(game.Await(SpriteAssetLoader.LoadSpriteAssetAsync<SpriteAtlas>("Nothing", null, SpriteAtlasQuality.HD)));
        // An unknown tag ends in a null result and this logged error rather than an exception.
        game.ExpectError("Failed to load SpriteAtlas with tag 'Nothing'");
    }

    [GameFact]
    public void A_sprite_taken_from_an_atlas_keeps_its_own_name() =>
        Assert.Equal("star", new SpriteAtlas("a", Named("star(Clone)")).GetBaseSprite("star(Clone)")?.Name);

    private static Sprite Named(string name)
    {
        var sprite = Sprite.Create(Texture.Solid(Color.White));
        sprite.Name = name;
        return sprite;
    }
}
