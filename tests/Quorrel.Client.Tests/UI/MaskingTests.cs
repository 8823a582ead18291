/*
 * Covers how masking groups are ranked and how the masks inside them get stencil values. Each test
 * opens a LegacyStage, builds regions with Group and masks with Mask, and steps the engine so that
 * the manager sorts and the values reach shaders or materials. A mask belongs to a region only
 * after AddNewMask, which the Mask helper calls and the text test calls itself. Nesting is
 * expressed by the parent handed to Mask, while the group argument stays the same.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Fx;
using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI;

public class MaskingTests
{
    [GameFact]
    public void Regions_get_ranges_of_their_own_and_a_mask_inside_a_masked_surface_the_next_value()
    {
        using var stage = new LegacyStage();
        var first = Group("Avatars", order: 10);
        var plain = Mask<SceneObjectMaskContent, StencilContent>(first, first.SceneObject);
        var inner = Mask<SceneObjectMaskSurfaceMasked, StencilSurfaceMasked>(first, first.SceneObject);
        var inside = Mask<SceneObjectMaskContent, StencilContent>(first, inner.SceneObject);
        var second = Group("Rows", order: 20);
        var other = Mask<SceneObjectMaskContent, StencilContent>(second, second.SceneObject);
        first.UpdateExtraStencilValue();

        stage.Engine.Step(2);

        // The nested surface costs the first region one extra value, so it takes 1 and 2 and the
        // next region starts at order 2. A mask directly in a region carries the region's order
        // plus one: 0 + 1 for plain, 2 + 1 for other. The inner surface is itself tested against
        // 1, and what lies inside it against 2.
        Assert.Equal((0, 1, 2), (first.Info!.MaskingOrder, first.Info.ExtraStencils, second.Info!.MaskingOrder));
        Assert.Equal([1, 1, 2, 3], new SceneObjectMask[] { plain, inner, inside, other }.Select(Stencil));
        Assert.Equal((float)StencilComparison.Equal, plain.GetComponent<CustomShader>()!.GetParam(ShaderProperty.StencilComparison)!.FloatVal);
    }

    [GameFact]
    public void A_region_on_a_higher_layer_sorts_after_every_region_below_it()
    {
        using var stage = new LegacyStage();
        // The popup's order (1) is far below the board's (500), so only the layer can place it
        // higher.
        var popup = Group("Popup", order: 1, layer: "Game popups");
        var board = Group("Board", order: 500, layer: "Board");

        stage.Engine.Step(2);

        Assert.True(popup.Info!.MaskingOrder > board.Info!.MaskingOrder);
    }

    [GameFact]
    public void Groups_with_one_id_and_place_share_a_record_until_both_are_gone_and_another_place_gets_a_variant()
    {
        using var stage = new LegacyStage();
        var manager = MaskingManager.Instance;
        var a = Group("List", order: 5);
        var b = Group("List", order: 5);
        var elsewhere = Group("List", order: 6);
        // Taken before anything is destroyed, because the reference count falls as groups go. Both
        // groups point at one record, hence a count of 2.
        var shared = (a.Info == b.Info, a.Info!.refCounter, a.Info.UUID);

        a.SceneObject.Destroy();
        stage.Engine.Step();
        var kept = manager.Groups.ContainsKey("List/");
        b.SceneObject.Destroy();
        stage.Engine.Step();

        Assert.Equal((true, 2, "List/"), shared);
        // The variant keeps the shared key as its prefix, so the third group, with order 6, does
        // not raise the count of the record used at order 5.
        Assert.StartsWith("List/::", elsewhere.Info!.UUID);
        Assert.True(kept);
        Assert.False(manager.Groups.ContainsKey("List/"));
        // A slash closes the id within a key, as in "List/", so an id that contains one is
        // refused, and the refusal must leave no record behind.
        Assert.Throws<GroupIDContainsEndTagException>(() => manager.RequestMaskingGroup("a/b", 0, "", () => { }));
        Assert.DoesNotContain(manager.Groups.Keys, key => key.StartsWith("a/b", StringComparison.Ordinal));
    }

    [GameFact]
    public void A_surface_inside_another_becomes_a_masked_one_and_a_lone_surface_stays_as_it_is()
    {
        using var stage = new LegacyStage();
        var group = Group("Frame", order: 3);
        var outer = Mask<SceneObjectMaskSurface, StencilSurface>(group, group.SceneObject);
        // The scene object is kept rather than the mask, since the mask component is replaced
        // during the steps below.
        var nested = Mask<SceneObjectMaskSurface, StencilSurface>(group, outer.SceneObject).SceneObject;

        stage.Engine.Step(3);

        Assert.NotNull(outer.SceneObject.GetComponent<SceneObjectMaskSurface>());
        Assert.Null(outer.SceneObject.GetComponent<StencilSurfaceMasked>());
        Assert.NotNull(nested.GetComponent<SceneObjectMaskSurfaceMasked>());
        Assert.Equal(Shader.SurfaceMasked, nested.GetComponent<CustomShader>()!.Shader);
        Assert.Null(nested.GetComponent<SceneObjectMaskSurface>());
        // One nested surface needs one stencil value beyond the region's own.
        Assert.Equal(1, group.Info!.ExtraStencils);
    }

    [GameFact]
    public void While_a_screen_holds_the_manager_the_values_stay_and_the_first_frame_after_sorts()
    {
        using var stage = new LegacyStage();
        var first = Group("Late", order: 50);
        stage.Engine.Step(2);
        var manager = MaskingManager.Instance;

        // Sorting stands still from here until the release, although the engine keeps stepping and
        // a new group arrives.
        manager.AcquireUpdateMutex();
        var earlier = Group("Early", order: 1);
        stage.Engine.Step(2);
        // Both orders are copied out as numbers before the release, because the next sort rewrites
        // them in the same records.
        var held = first.Info!.MaskingOrder;
        var heldEarlier = earlier.Info!.MaskingOrder;
        manager.ReleaseUpdateMutex();
        stage.Engine.Step(2);

        // While held, the first group keeps the 0 it got when alone and the newcomer stays at -1,
        // not yet ranked. Afterwards order 1 sorts before order 50, which moves the first group
        // from 0 to 1.
        Assert.Equal((0, -1), (held, heldEarlier));
        Assert.Equal((0, 1), (earlier.Info.MaskingOrder, first.Info.MaskingOrder));
    }

    [GameFact]
    public void A_text_mask_writes_its_value_and_comparison_into_its_own_material()
    {
        using var stage = new LegacyStage();
        var group = Group("Chat", order: 2);
        var host = group.SceneObject.AddChild("Text");
        var text = host.Add(new ToolkitText { Text = "Hi" });
        host.Add<TextWidgets.Text>();
        var mask = host.Add(new SceneObjectMaskContent { Group = group });
        // This mask is built without the Mask helper, so it has to be reported to its group here.
        group.AddNewMask(mask);

        stage.Engine.Step(2);

        Assert.Equal((1, (int)StencilComparison.Equal), (text.Material.GetInt(ShaderProperty.Stencil), text.Material.GetInt(ShaderProperty.StencilComparison)));
    }

    [GameFact]
    public void A_picture_made_under_masked_content_after_the_region_was_set_up_is_drawn_inside_it_too()
    {
        using var stage = new LegacyStage();
        var group = Group("Messages", order: 4);
        var face = Mask<SceneObjectMaskContent, StencilContent>(group, group.SceneObject);
        // The region settles before the picture exists, so the picture cannot be picked up by the
        // first set-up.
        stage.Engine.Step(2);

        // As a remote sprite shows its download: a renderer of its own, made and then put under the placeholder.
        var picture = new SceneObject("RenderSprite").Add<SpriteRenderer>();
        picture.Transform.SetParent(face.Transform, keepWorldPosition: false);
        stage.Engine.Step(2);

        // Nobody called AddNewMask for the picture: being put under masked content is enough to
        // give it a mask of the same group and the value its placeholder carries.
        Assert.Equal(group, picture.GetComponent<SceneObjectMaskContent>()!.Group);
        Assert.Equal((Stencil(face), (int)StencilComparison.Equal),
            (picture.Material.GetInt(ShaderProperty.Stencil), picture.Material.GetInt(ShaderProperty.StencilComparison)));
    }

    /// <summary>
    /// Reads the value from the mask's CustomShader, so it fails on a host without one; the text
    /// and picture tests read the material instead.
    /// </summary>
    private static int Stencil(SceneObjectMask mask) => mask.GetComponent<CustomShader>()!.GetParam(ShaderProperty.Stencil)!.IntVal;

    /// <summary>
    /// The order goes to both the sprite and the group, which keeps the two in agreement; the layer
    /// is set on the sprite alone.
    /// </summary>
    private static MaskingGroup Group(string id, int order, string layer = "UI")
    {
        var host = new SceneObject(id);
        host.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(100), SortingOrder = order, SortingLayer = layer });
        return host.Add(new MaskingGroup { GroupID = id, SortingOrder = order });
    }

    /// <summary>
    /// TMask and TShader must be given as a matching pair, since nothing here checks that they
    /// belong together.
    /// </summary>
    private static TMask Mask<TMask, TShader>(MaskingGroup group, SceneObject parent)
        where TMask : SceneObjectMask, new()
        where TShader : StencilShader, new()
    {
        var host = parent.AddChild(typeof(TMask).Name);
        host.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(80), SortingOrder = group.SortingOrder });
        // Only the plain surface gets its shader set beforehand; the comparison is exact, so
        // StencilSurfaceMasked does not pass.
        if (typeof(TShader) == typeof(StencilSurface))
            host.Add(new CustomShader { Shader = Shader.Surface });
        host.Add<TShader>();
        var mask = host.Add(new TMask { Group = group });
        group.AddNewMask(mask);
        return mask;
    }
}
