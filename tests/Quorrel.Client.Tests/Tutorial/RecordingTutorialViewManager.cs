/*
 * Turns the requests that tutorial actions make of their view manager into lines of text in Calls,
 * in order of arrival, so that a test can compare a whole sequence at once. Run only starts an
 * action; the test calls Finish itself with the same manager.
 */
using Quorrel.Tutorial;

namespace Quorrel.Client.Tests.Tutorial;

/// <summary>A view manager without a screen that writes down what the actions ask of it.</summary>
internal sealed class RecordingTutorialViewManager() : BaseTutorialViewManager(null!)
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Kept apart because Calls notes only that popups were blocked; a null filter is stored as
    /// null.
    /// </summary>
    public List<string[]?> PopupFilters { get; } = [];

    public override void TriggerRaycast(bool enabled) => Calls.Add($"raycast {enabled}");

    public override void BlockInput(float seconds) => Calls.Add($"block {seconds}");

    public override void UnblockInput() => Calls.Add("unblock");

    public override void BlockPopups(string[]? filter)
    {
        PopupFilters.Add(filter);
        Calls.Add("block popups");
    }

    public override void UnblockPopups() => Calls.Add("unblock popups");

    /// <summary>
    /// Missing extra widgets leave nothing after the plus sign and a missing opacity reads "none";
    /// the invariant culture keeps 0.4 written with a point on any machine.
    /// </summary>
    public override void SetFocusOnWidget(string widgetName, List<string>? extraWidgetNames, bool enabled, bool useMask, float? opacity) =>
        Calls.Add($"focus {widgetName}+{string.Join(",", extraWidgetNames ?? [])} {enabled} mask {useMask} opacity {opacity?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}");

    public override void TriggerScrollView(string scrollWidgetName, bool enabled) => Calls.Add($"scroll {scrollWidgetName} {enabled}");

    public override System.Drawing.RectangleF GetScreenRect() => System.Drawing.RectangleF.Empty;

    /// <summary>Starts an action as a step would, on no widget, and lets its delay pass.</summary>
    public void Run(ITutorialUIAction action, Quorrel.Harness.Game game, double seconds = 0.05)
    {
        action.AssignWidget(null);
        action.Execute(this);
        game.Run(seconds);
    }
}
