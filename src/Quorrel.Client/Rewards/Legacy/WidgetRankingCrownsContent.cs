using KorvaneLib;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>One week's page of the crowns popup: the first three on the podium, then a row for each further place that has a spot.</summary>
public sealed class WidgetRankingCrownsContent : Node
{
    internal Template? WidgetRankingUserTop;
    internal Template? WidgetRankingUser;
    internal Transform? top3Parent;
    internal Transform? topRemainingtParent;

    /// <summary>Builds one row a frame, so that a long page does not stall the screen.</summary>
    public async FrameTask InitRoutine(IReadOnlyList<UserRank> rows, int depth)
    {
        defaultZ = depth;
        var masks = MaskingManager.Instance;
        masks.AcquireUpdateMutex();
        try
        {
            for (var i = 0; i < Math.Min(3, rows.Count); i++)
            {
                if (top3Parent?.ChildCount > i && top3Parent.GetChild(i) is { ChildCount: > 1 } podium)
                    await Add(WidgetRankingUserTop, podium.GetChild(1), rows[i], depth);
            }

            for (var i = 3; i < rows.Count; i++)
            {
                if (topRemainingtParent?.ChildCount > i - 3)
                    await Add(WidgetRankingUser, topRemainingtParent.GetChild(i - 3), rows[i], depth);
            }
        }
        finally
        {
            masks.ReleaseUpdateMutex();
        }
    }

    private async FrameTask Add(Template? template, Transform anchor, UserRank row, int depth)
    {
        if (template is null || !IsAlive)
        {
            return;
        }

        InstantiateObject(template, anchor).GetComponent<WidgetRankingCrownsUser>()?.Init(row, depth);
        await FrameTask.NextFrame();
    }
}
