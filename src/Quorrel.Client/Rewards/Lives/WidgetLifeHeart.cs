/*
 * Draws a count of quarter hearts by switching scene objects. UpdateState first turns off both
 * looks and the number, then turns on what the count needs, so nothing carries over from the call
 * before.
 */
using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>One heart drawn in quarters; past a whole heart, the number of hearts beside it.</summary>
public class WidgetLifeHeart : Widget
{
    private const int Quarters = 4;

    public HeartLayout regularLayout = new();
    public HeartLayout tempLayout = new();
    public ToolkitText? labelAmount;

    public void UpdateState(int numPieces, bool isTemp)
    {
        regularLayout.container?.SetActive(false);
        tempLayout.container?.SetActive(false);
        labelAmount?.SceneObject.SetActive(false);
        // Zero or less leaves the whole heart hidden.
        if (numPieces < 1)
            return;

        var layout = isTemp ? tempLayout : regularLayout;
        layout.container?.SetActive(true);
        layout.full?.SetActive(numPieces >= Quarters);
        // Quarters and the full heart exclude each other: 3 lights pieces 0 to 2, while 4 lights
        // only the full one.
        for (var i = 0; i < layout.pieces.Length; i++)
            layout.pieces[i]?.SetActive(numPieces < Quarters && i < numPieces);

        if (numPieces > Quarters && labelAmount is not null)
        {
            labelAmount.SceneObject.SetActive(true);
            // Integer division counts whole hearts: 9 pieces show 2, and exactly 4 show no number.
            labelAmount.Text = (numPieces / Quarters).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The objects of one look of the heart.</summary>
    public sealed class HeartLayout
    {
        public SceneObject? container;
        public SceneObject? full;
        public SceneObject?[] pieces = new SceneObject?[Quarters];
    }
}
