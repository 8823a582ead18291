using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Points the arrow widget at the reference object from the side its anchor names.</summary>
public sealed class ArrowTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly TutorialView.Anchor anchor = TutorialTableReads.ReadAnchor(table);

    public TutorialView.Anchor Anchor => anchor;
}
