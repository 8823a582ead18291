/*
 * Registers a named factory that copies the white sprite each time it runs.
 */
namespace Quorrel.Content;

internal sealed class KitContent : IContentModule
{
    public void Register() => PackagedResources.Register("kv_default_sprite", () => Sprite.White.Copy());
}
