using System.Globalization;

namespace Quorrel.MatchView;

/// <summary>The die of a target indicator: how many steps its movement takes.</summary>
public sealed class DieIndicator : Actor
{
    internal SpriteRenderer diceBase = null!;
    internal SceneObject diceBaseSpr = null!;
    internal WorldText? longNumbersText;

    public float BaseHeight => diceBase.Sprite!.GetCroppedSize().Y * diceBase.Transform.LocalScale.Y;

    public Bounds DieBounds => diceBase.Bounds;

    public Bounds Bounds => diceBase.Bounds;

    public Vector3 Position => Transform.Position;

    public Transform? Parent => Transform.Parent;

    public void SetNumber(int number) => longNumbersText?.Text = number.ToStringLocale();

    /// <summary>Keeps the die upright however its indicator is turned. The picture goes first, as the text may lie inside it.</summary>
    public void FixRotations()
    {
        diceBaseSpr.Transform.Angle = 0;
        if (longNumbersText != null)
        {
            longNumbersText.Transform.Angle = 0;
        }
    }
}
