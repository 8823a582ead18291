namespace Quorrel.Assets;

public static class TextureExtensions
{
    /// <summary>Bytes of the top level of the picture; every texture of ours is 32 bits a pixel once it is drawn.</summary>
    public static long GetSize(this Texture? texture) => texture == null ? 0 : 32L * texture.Width * texture.Height / 8;
}
