/*
 * Lets a shared pointer own a texture: Destroy destroys the texture itself, and a missing one
 * counts as zero bytes.
 */
namespace Quorrel.Assets;

public sealed class TextureSharedPointer(Texture texture, string hash) : SharedPointer<Texture>(texture), IHashSharedPointer
{
    public string Hash { get; } = hash;

    public override long GetSize() => Data != null ? TextureExtensions.GetSize(Data) : 0;

    protected override void Destroy() => Data?.Destroy();
}
