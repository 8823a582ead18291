namespace Quorrel.Assets;

/// <summary>What a collection bundle holds as "definition.asset": the sprites of one sheet.</summary>
public sealed class CollectionDefinitionConfig : BaseAsset
{
    public const string DefaultShaderName = "Sprite/BlendVertexColor";

    public Sprite[] Definitions { get; init; } = [];

    public string ShaderName { get; init; } = DefaultShaderName;

    public Texture? Texture { get; init; }
}
