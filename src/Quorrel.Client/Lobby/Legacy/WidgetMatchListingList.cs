using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>The listing's rows, one under the other from the top, each made from the row template.</summary>
public class WidgetMatchListingList : Node
{
    private readonly List<WidgetMatchListingRow> rows = [];
    private bool inputEnabled = true;

    public Template? RowTemplate { get; init; }

    public float RowSpacing { get; init; } = 150;

    public IReadOnlyList<WidgetMatchListingRow> Rows => rows;

    public void Show(MatchListingProvider listings)
    {
        foreach (var row in rows)
            row.SceneObject.Destroy();
        rows.Clear();
        if (RowTemplate is null)
            return;
        var depth = GetComponentInParent<Quorrel.UI.Popup>()?.GetContainerSortingOrder() ?? 0;
        for (var i = 0; i < listings.Count(); i++)
        {
            var row = RowTemplate.Instantiate(Transform);
            row.Name = $"Row{i}";
            row.Transform.LocalPosition = new Vector3(0, -i * RowSpacing, 0);

            // A row is made after its popup took its depth, so it is raised to it itself.
            row.IncSortingOrderRecursively(depth);
            if (row.GetComponent<WidgetMatchListingRow>() is { } element)
            {
                element.UpdateElements(listings[i]);
                element.SetInputEnabled(inputEnabled);
                rows.Add(element);
            }
        }
    }

    public void SetInputEnabled(bool enabled)
    {
        inputEnabled = enabled;
        foreach (var row in rows)
            row.SetInputEnabled(enabled);
    }
}
