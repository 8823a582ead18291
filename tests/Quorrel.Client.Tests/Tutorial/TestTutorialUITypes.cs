using System.Collections;
using Quorrel.Tutorial;

// The factory finds the game's tutorial classes by their full names, so these stand in under the game's namespace.
namespace Quorrel.Application.Tutorial;

internal sealed class PointTestUIAction(Hashtable table) : BaseTutorialUIAction(table);

internal sealed class BrokenTestUIAction : BaseTutorialUIAction
{
    public BrokenTestUIAction(Hashtable table)
        : base(table) => throw new InvalidDataException($"no widget may be called {ReferenceWidgetName}");
}

/// <summary>Met once the named widget has carried out an action.</summary>
internal sealed class WidgetActedTestUICondition(Hashtable table) : BaseTutorialUICondition(table)
{
    public static readonly HashSet<string> Acted = [];

    private readonly string widget = table.Get("widget", "");

    public override void Activate()
    {
        isActivated = true;
        Acted.Remove(widget);
    }

    public override bool Validate() => isActivated && Acted.Contains(widget);

    public override bool ValidateInput(object widgetAsking) => false;

    public override void Deactivate() => isActivated = false;
}
