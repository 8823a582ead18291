using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Raises the reference object's renderers above the named sort dim while the step runs.</summary>
public sealed class SortOrderTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly string? sortDimWidget = table.Get<string?>("sort_dim_widget", null);

    public string? SortDimWidget => sortDimWidget;
}
