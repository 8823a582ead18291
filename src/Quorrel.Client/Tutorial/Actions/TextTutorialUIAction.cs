using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Shows a localized text in one of the text widget's bubbles, chosen by name or by where the reference object lies.</summary>
public sealed class TextTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    public string? Text { get; } = table.Get<string?>("text", null);

    /// <summary>The bubble's name; without one the widget picks a bubble from the reference object's place on the screen.</summary>
    public string? Template { get; } = table.Get<string?>("prefab", null);

    public Hashtable? Parameters { get; } = table.Get("parameters") as Hashtable;

    public TutorialView.Anchor Anchor { get; } = TutorialTableReads.ReadAnchor(table);

    /// <summary>-1 places the bubble by its anchor; any other value lifts it by that much.</summary>
    public int Offset { get; } = table.Get("offset", -1);

    public bool BlockInput { get; } = table.Get("block_input", true);
}
