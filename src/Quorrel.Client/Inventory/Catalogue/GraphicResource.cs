namespace Korvane.SDK.Services.RestCommon.Model;

/// <summary>A picture of the catalogue, by its remote path.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class GraphicResource : Hashable
{
    [HashableField("id", -1)] public int Id { get; set; }

    [HashableField("name")] public new string? Name { get; set; }

    [HashableField("path")] public string? Path { get; set; }
}
