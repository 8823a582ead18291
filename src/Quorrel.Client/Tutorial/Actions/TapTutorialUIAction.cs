using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Puts the tap hand on or beside the reference object, turned to one of four sides.</summary>
public sealed class TapTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly bool useExtents = table.Get("useExtents", true);
    private readonly bool worldSpace = table.Get("worldSpace", false);
    private readonly string handOrientation = table.Get("handOrientation", "north") ?? "north";
    private readonly TutorialView.Anchor anchor = TutorialTableReads.ReadAnchor(table);

    public bool UseExtents => useExtents;

    public bool WorldSpace => worldSpace;

    public string HandOrientation => handOrientation;

    public TutorialView.Anchor Anchor => anchor;
}
