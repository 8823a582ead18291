/*
 * Fills one ranking page in a single pass: Init walks the raw rows, picks a template by index,
 * finds the anchor for that place among the children and hands the decoded cells to the new row's
 * WidgetRankingUser. The template fields must be set before Init runs, since a null one skips its
 * rows.
 */
using KorvaneLib;

namespace Quorrel.Rewards;

/// <summary>One week's page of the game server's ranking: places 1 to 3 in the top rows and 4 to 11 in the others, each at its spot.</summary>
public sealed class WidgetRankingContent : Node
{
    public const int MaxRows = 11;
    private const int TopRows = 3;

    internal Template? WidgetRankingUserTop;
    internal Template? WidgetRankingUser;

    public void Init(WireArray rows, int depth)
    {
        defaultZ = depth;
        for (var i = 0; i < Math.Min(rows.Count, MaxRows); i++)
        {
            var place = i + 1;
            // Place comes from the index, so a skipped row leaves a gap and does not move later
            // ones up.
            if ((i < TopRows ? WidgetRankingUserTop : WidgetRankingUser) is not { } template
                || GetChildTransform($"VirtualPlayerPos{place}") is not { } anchor || rows.GetArray(i) is not { } row)
            {
                continue;
            }

            var user = InstantiateObject(template, anchor).GetComponent<WidgetRankingUser>();
            // Cell 4 is the level and cell 3 the week's points, so the arguments are not in cell
            // order.
            user?.Init(Long(row, 0), place, row.Count > 1 ? row.GetString(1) ?? "" : "", Int(row, 4), Int(row, 3), depth);
        }
    }

    private static long Long(WireArray row, int index) => row.Count > index && row[index] is { } value ? Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture) : 0;

    private static int Int(WireArray row, int index) => (int)Long(row, index);
}
