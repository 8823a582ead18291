/*
 * Walks the tree below an object, parents before children, and gives each sprite renderer the
 * atlas sprite of the same name. The root's own sprite is left alone, and a name the atlas lacks
 * is logged while the old sprite stays.
 */
namespace Quorrel.Match;

/// <summary>Re-points the sprites under an object to those of the same names in another atlas.</summary>
public static class SpriteTextureSwapper
{
    public static void SwapSpriteTextureOnChildren(SceneObject root, SpriteAtlas atlas)
    {
        foreach (var child in root.Transform.Children)
        {
            SwapSpriteTexture(child.SceneObject, atlas);
            SwapSpriteTextureOnChildren(child.SceneObject, atlas);
        }
    }

    public static void SwapSpriteTexture(SceneObject child, SpriteAtlas atlas)
    {
        if (child.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } renderer)
        {
            return;
        }

        if (atlas.GetSprite(sprite.Name) is { } replacement)
        {
            // Keeps the name that was looked up, so that a later swap to another atlas can search
            // by it again.
            replacement.Name = sprite.Name;
            renderer.Sprite = replacement;
            return;
        }

        CoreLogger.Core.Error("Sprite '" + sprite.Name + "' doesn't exist in the " + atlas.Tag + " atlas!");
    }
}
