namespace Korvane.SDK.Services.RestCommon.Model;

/// <summary>A picture of the catalogue, by its remote path.</summary>
[CaseBehaviour(CaseBehaviourType.None)]
public sealed class GraphicResource : Hashable
{
    [HashableField(WebRoutes.Web.GraphicResourceKeys.Id, -1)] public int Id { get; set; }

    [HashableField(WebRoutes.Web.GraphicResourceKeys.Name)] public new string? Name { get; set; }

    [HashableField(WebRoutes.Web.GraphicResourceKeys.Path)] public string? Path { get; set; }
}
