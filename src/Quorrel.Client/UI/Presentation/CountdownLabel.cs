/*
 * Rewrites its label each frame from the wall clock, so the count doesn't drift with frame times.
 */
using Korvane.SDK.Date;

namespace Quorrel.UI;

/// <summary>The time left until a moment, in its two largest units.</summary>
public class CountdownLabel : Actor
{
    private CanvasText? _label;
    private DateTimeOffset _endTime = Clock.Wall.GetUtcNow();

    public void SetEndTime(DateTimeOffset end) => _endTime = end;

    protected override void OnAwake()
    {
        base.OnAwake();
        _label = GetComponent<CanvasText>();
    }

    protected override void EveryFrame()
    {
        base.EveryFrame();
        // A past moment counts as zero, and part seconds are cut: 59.9 shows as 59.
        var left = _endTime - Clock.Wall.GetUtcNow();
        _label?.Text = DateUtils.ParseTime(Math.Floor(Math.Max(0, left.TotalSeconds)), DateUtils.DisplayType.OnlyTwoGroups);
    }
}
