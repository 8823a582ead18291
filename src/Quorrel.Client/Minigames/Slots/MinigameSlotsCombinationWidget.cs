namespace KorvaneLib.Minigames;

/// <summary>One row of the pay table: up to three symbols and what they multiply the bet by.</summary>
public class MinigameSlotsCombinationWidget : Node
{
    public void Init(int[] symbols, float multiplier)
    {
        for (var place = 0; place < 3; place++)
        {
            if (GetChildWidget<ToolkitSprite>($"SpriteSymbol{place}") is not { } sprite)
            {
                continue;
            }

            var shown = place < symbols.Length && symbols[place] >= 0;
            sprite.SceneObject.SetActive(shown);
            if (shown)
            {
                sprite.SetSprite(MinigameSlotsColumnWidget.SYMBOL_PREFIX + symbols[place]);
            }
        }

        GetChildLabel("LabelMultiplier")?.Text = Quorrel.Assets.LocalesExtensions.Times((decimal)multiplier);
    }
}
