namespace Quorrel.Content;

/// <summary>Writes each shown row's place, from 1 down the list, into the row's text named "Rank"; hidden rows take no place.</summary>
internal sealed class RankNumbers : SceneBehaviour
{
    public const string RankName = "Rank";

    private readonly List<(SceneObject Row, CanvasText Rank)> rows = [];

    protected override void WhenStarted()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var row = Transform.GetChild(i).SceneObject;
            var rank = row.GetComponentsInChildren<CanvasText>(includeInactive: true).FirstOrDefault(text => text.Name == RankName);
            if (rank is not null)
                rows.Add((row, rank));
        }
    }

    protected override void EveryLateFrame()
    {
        var place = 0;
        foreach (var (row, rank) in rows)
        {
            if (row.ActiveSelf)
                rank.Text = Quorrel.Assets.LocalesExtensions.ToStringLocale(++place);
        }
    }
}
