/*
 * Checks small components that act on the drawing or placing of a scene object: SortingLayer,
 * LockTransfom, Sprite2dAnimationAdapter, GameRemoteSprite and the currency helper in SpriteUtils.
 * LockTransfom and the adapter do their work as the engine steps, so their tests step once to let
 * them take their starting values, change something, and step again before asserting. The others
 * are checked straight after the call, with no step between.
 */
using KorvaneLib;
using Quorrel.LegacyUI;
using SortingLayer = KorvaneLib.SortingLayer;

namespace Quorrel.Client.Tests.LegacyUI;

public class RenderingComponentsTests
{
    [GameFact]
    public void A_sorting_layer_moves_everything_below_it_to_its_layer_and_raises_each_order()
    {
        using var stage = new LegacyStage();
        var root = new SceneObject("Panel");
        var back = root.Add(new ToolkitSprite { SortingOrder = 1 });
        var text = root.AddChild("Label").Add(new ToolkitText { SortingOrder = 4 });

        // Added last, when the sprite and the label are already there to be found. The increment
        // is added to each order rather than replacing it: 1 + 10 is 11 and 4 + 10 is 14, so the
        // label stays in front of the sprite.
        root.Add(new SortingLayer { LayerName = "Game popups", OrderIncrememnet = 10 });

        Assert.Equal(("Game popups", 11), (back.SortingLayer, back.SortingOrder));
        Assert.Equal(("Game popups", 14), (text.SortingLayer, text.SortingOrder));
    }

    [GameFact]
    public void A_locked_node_keeps_its_locked_axes_and_a_flat_scale_whatever_moves_it()
    {
        using var stage = new LegacyStage();
        // The position is set before the lock is added, so 100 is the X that the lock holds on to.
        var node = new SceneObject("Pinned") { Transform = { Position = new Vector3(100, 200, 0) } }.Add(new LockTransfom { LockPositionX = true, LockScale = true });
        stage.Engine.Step();

        node.Transform.Position = new Vector3(300, 400, 0);
        node.Transform.LocalScale = new Vector3(2, 2, 2);
        stage.Engine.Step();

        // X returns to its locked 100, while Y, which is not locked, keeps the new 400.
        Assert.Equal(new Vector3(100, 400, 0), node.Transform.Position);
        // A locked scale comes back as 1, 1, 0: the depth is flattened to zero, not restored to 1.
        Assert.Equal(new Vector3(1, 1, 0), node.Transform.LocalScale);
    }

    [GameFact]
    public void An_animation_adapter_carries_only_what_changed_to_its_sprite()
    {
        using var stage = new LegacyStage();
        var sprite = new SceneObject("Glow").Add(new ToolkitSprite { Color = Color.FromRgb(0xFFC532), SortingOrder = 3 });
        var adapter = sprite.SceneObject.Add<Sprite2dAnimationAdapter>();
        stage.Engine.Step();
        // The adapter starts with the sprite's own values, so adding it changes nothing on the
        // screen.
        Assert.Equal((Color.FromRgb(0xFFC532), 3), (adapter.color, adapter.orderInLayer));

        // One value is changed on the sprite and the other on the adapter. If the adapter wrote
        // all its values at each step, its old order of 3 would overwrite the 7.
        sprite.SortingOrder = 7;
        adapter.color = Color.White;
        stage.Engine.Step();

        Assert.Equal((Color.White, 7), (sprite.Color, sprite.SortingOrder));
    }

    [GameFact]
    public void Currency_sprites_come_from_the_game_collection_only_when_the_game_has_its_own()
    {
        using var stage = new LegacyStage();
        var own = new SpriteCollection("Own", Named("coin"));
        var sprite = new SceneObject("Coin").Add(new ToolkitSprite(own, "coin"));

        SpriteUtils.SetSpriteCurrency(sprite, "coin");

        Assert.Equal("GameCurrencies", SpriteUtils.GetCollectionCurrencies()?.Name);
        // The currency collection exists, yet the sprite keeps the collection it was made with, so
        // finding that collection is not enough to make the helper switch.
        Assert.Same(own, sprite.Collection);
    }

    [GameFact]
    public void A_game_picture_is_addressed_by_game_and_kind_and_refuses_a_plain_resource()
    {
        using var stage = new LegacyStage();
        var picture = new SceneObject("Icon").Add<GameRemoteSprite>();

        // A plain resource path is refused with an exception rather than ignored; the name has to
        // be of the kind GenerateResourceName builds from a game and a sprite type.
        Assert.Throws<InvalidOperationException>(() => picture.SetSprite("graphics/anything"));
        Assert.EndsWith("largeicon", GameRemoteSprite.GenerateResourceName("Quorrel", GameRemoteSprite.SpriteType.LargeIcon), StringComparison.Ordinal);
    }

    /// <summary>
    /// Makes a sprite with the given name from the white one's texture and measures. The name goes
    /// on a copy, so Sprite.White is not renamed for other code that uses it.
    /// </summary>
    private static Sprite Named(string name)
    {
        var sprite = Sprite.White;
        var copy = Sprite.Create(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.PixelsPerUnit, sprite.Border);
        copy.Name = name;
        return copy;
    }
}
