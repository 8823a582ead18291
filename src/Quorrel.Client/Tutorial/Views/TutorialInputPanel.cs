namespace Quorrel.Tutorial;

/// <summary>The overlay's touch catcher: under the tutorial's input mask it lets the pointer through the hole that a focus opens.</summary>
public sealed class TutorialInputPanel : TouchArea
{
    public override bool IsCutout => true;
}
