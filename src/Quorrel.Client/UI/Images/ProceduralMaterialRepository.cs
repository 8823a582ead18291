/*
 * Hands out shared materials, so changing one affects all images that use it. A sprite that fills
 * its texture, or no sprite, gets the default; any other gets a material that holds its part of
 * the texture.
 */
namespace Quorrel.UI;

/// <summary>One material for all loose sprites, and one for each sprite that shares its texture with others.</summary>
public sealed class ProceduralMaterialRepository
{
    public const string LOOSE_IMAGE_SHADER_NAME = "Korvane/UI/Procedural Image";
    public const string ATLAS_IMAGE_SHADER_NAME = "Korvane/UI/Procedural Atlas Image";
    public const string SpriteRectPropertyId = "_SpriteRect";

    private const string KEY_FORMAT = "{0}#{1}";

    private static readonly Shader AtlasShader = new(ATLAS_IMAGE_SHADER_NAME);

    private readonly Dictionary<string, Material> materials = [];
    private Material? defaultMaterial;

    public Material Default => defaultMaterial ??= new Material(new Shader(LOOSE_IMAGE_SHADER_NAME));

    public Material this[Sprite? sprite] => Get(sprite);

    public Material Get(Sprite? sprite)
    {
        if (sprite == null || sprite.Rect.Size == sprite.Texture.Size)
            return Default;

        // Names are the key, so a sprite loaded again under the same names gets the existing
        // material.
        var key = string.Format(KEY_FORMAT, sprite.Texture.Name, sprite.Name);
        if (!materials.TryGetValue(key, out var material))
        {
            // A sprite from (64, 0) to (128, 64) in a 256 by 256 texture gives (0.25, 0, 0.5,
            // 0.25).
            var (min, max) = (sprite.Rect.Min / sprite.Texture.Size, sprite.Rect.Max / sprite.Texture.Size);
            materials[key] = material = new Material(AtlasShader);
            material.SetVector(SpriteRectPropertyId, new Vector4(min, max.X, max.Y));
        }

        return material;
    }
}
