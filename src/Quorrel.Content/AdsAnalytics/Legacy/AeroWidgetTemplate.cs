/*
 * Builds the flying gift widget from a slab and an animated child, and registers it under the
 * widget's own template path.
 */
using Quorrel.AdsAnalytics;

namespace Quorrel.Content.AdsAnalytics.Legacy;

/// <summary>The older scenes' craft: a reward slab with a gift that bobs while it flies and swells when tapped.</summary>
internal static class AeroWidgetTemplate
{
    public static void Register() => PackagedResources.RegisterTemplate(AeroWidget.TemplatePath, Build);

    public static SceneObject Build()
    {
        var craft = LegacyKit.Slab("AeroWidget", Tone.Reward, 170, 150, order: 20);
        // The animator sits on this child, and its clips use the empty path, so bobbing and
        // swelling move the gift without touching the slab's own position.
        var body = new SceneObject(AeroWidget.AnimatorName);
        craft.SceneObject.AddChild(body);
        body.AddChild(LegacyKit.Icon("SpriteGift", "gift", 110, order: 21).At(0, 8).SceneObject);
        // One loop lasts 1.2 seconds: up 14 units by 0.6, then back to 0, so it repeats without a
        // jump.
        var flying = new AnimationClip("Flying", loops: true).Move("", (0, (0, 0)), (0.6f, (0, 14)), (1.2f, (0, 0)));
        var selected = new AnimationClip(AeroWidget.SelectedParameter).Scale("", (0, 1), (0.15f, 1.3f), (0.3f, 1.15f));
        body.Add(new Animator(new AnimatorLayer().State(flying).State(selected).Go(null, AeroWidget.SelectedParameter, when: AeroWidget.SelectedParameter)));
        // This reaches only renderers that exist by now, so add new ones above.
        foreach (var renderer in craft.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingLayer = "Game popups";
        craft.SceneObject.Add<AeroWidget>();
        return craft.SceneObject;
    }
}
