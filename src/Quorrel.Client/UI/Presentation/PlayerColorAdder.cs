using Quorrel.Fx;

namespace Quorrel.UI;

/// <summary>Paints groups of images, canvas images or sprites, in one of a player's colours.</summary>
public class PlayerColorAdder : Actor
{
    public PlayersColorsDefinition? playerColorsDefinition { get; set; }

    public List<ToColorList> colorsGroup { get; set; } = [];

    /// <summary>-1 for none.</summary>
    public int playerZone { get; private set; } = -1;

    public void Setup(int zone)
    {
        playerZone = zone;
        Paint();
    }

    private void Paint()
    {
        if (playerZone == -1)
        {
            return;
        }

        var zoneColors = playerColorsDefinition is null
            ? null
            : TintableUtils.GetCorrectColorsForPlayer(playerZone, playerColorsDefinition.TintColors);
        foreach (var group in colorsGroup)
        {
            var color = zoneColors?.ColorVariants?.Find(variant => variant.VariantName == group.ColorId)?.Color ?? Color.White;
            foreach (var image in group.ImagesToPaint)
            {
                image.Color = color;
            }
        }
    }

    /// <summary>The images to take one colour variant.</summary>
    public sealed class ToColorList
    {
        public List<ITinted> ImagesToPaint { get; set; } = [];

        public string ColorId { get; set; } = "";
    }
}
