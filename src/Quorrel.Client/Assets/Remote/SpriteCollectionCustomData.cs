using Newtonsoft.Json;

namespace Quorrel.Assets;

/// <summary>The description of a remote atlas, "atlas_data.json": the sheet's size and the sprites cut from it.</summary>
public sealed class SpriteCollectionCustomData
{
    [JsonProperty("collectionName")] public string collectionName { get; init; } = "";

    [JsonProperty("forCanvas")] public bool forCanvas { get; init; }

    [JsonProperty("atlasWidth")] public float atlasWidth { get; init; }

    [JsonProperty("atlasHeight")] public float atlasHeight { get; init; }

    [JsonProperty("spriteDefinitions")] public SpriteCustomData[]? spriteDefinitions { get; init; }

    [JsonProperty("sizeDefinition")] public SpriteCollectionSizeCustomData? sizeDefinition { get; init; }
}

/// <summary>One sprite of a remote atlas; only its name and its corners in the sheet are used.</summary>
public sealed class SpriteCustomData
{
    [JsonProperty("spriteName")] public string spriteName { get; init; } = "";

    [JsonProperty("bounds")] public Point3[]? bounds { get; init; }

    [JsonProperty("positions")] public Point3[]? positions { get; init; }

    /// <summary>From 0 to 1, origin at the bottom left: entry 0 is the lower-left corner, entry 3 the upper-right one.</summary>
    [JsonProperty("uvs")] public Point2[]? uvs { get; init; }

    [JsonProperty("normalizedUvs")] public Point2[]? normalizedUvs { get; init; }

    [JsonProperty("flipped")] public int flipped { get; init; }

    [JsonProperty("indices")] public int[]? indices { get; init; }

    public sealed record Point2(float x, float y);

    public sealed record Point3(float x, float y, float z);
}

public sealed class SpriteCollectionSizeCustomData
{
    [JsonProperty("type")] public int type { get; init; }

    [JsonProperty("orthoSize")] public float orthoSize { get; init; }

    [JsonProperty("pixelsPerMeter")] public float pixelsPerMeter { get; init; }

    [JsonProperty("width")] public float width { get; init; }

    [JsonProperty("height")] public float height { get; init; }
}
