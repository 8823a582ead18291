namespace Korvane.SDK.Services.RestCommon.Model;

// TODO(inventory): the graphic resource record of the catalogue, with its keys.
public class GraphicResource : Quorrel.Data.Hashable;
