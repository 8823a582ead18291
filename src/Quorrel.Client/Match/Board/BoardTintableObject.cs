/*
 * Colours two separate lists of sprite groups, pairing each group with the colour variant at the
 * same index. SetPlayerColor first looks up one player's variants and does nothing when there are
 * none, while SetBoardColor is handed its variants by the caller. Both paint through Tint, which
 * passes over missing and destroyed renderers.
 */
using Quorrel.Fx;

namespace Quorrel.Match;

/// <summary>Groups of sprites that take the board's palette or a player's colours; group k takes variant k.</summary>
public class BoardTintableObject : Actor
{
    internal List<TintableSprites> perPlayerTintableSprites = [];
    internal List<TintableSprites> perBoardTintableSprites = [];

    public List<TintableSprites> TintableSprites
    {
        get => perPlayerTintableSprites;
        set => perPlayerTintableSprites = value;
    }

    public List<TintableSprites> PerBoardTintableSprites
    {
        get => perBoardTintableSprites;
        set => perBoardTintableSprites = value;
    }

    public void SetPlayerColor(int index, IEnumerable<PlayerTintColors> tintColors)
    {
        if (TintableUtils.GetCorrectColorsForPlayer(index, tintColors)?.ColorVariants is not { } variants)
        {
            return;
        }

        // Stops at the shorter list: with 3 groups and 2 variants, group 2 keeps the colour it
        // had.
        for (var group = 0; group < perPlayerTintableSprites.Count && group < variants.Count; group++)
        {
            Tint(perPlayerTintableSprites[group], variants[group].Color);
        }
    }

    public void SetBoardColor(IReadOnlyList<ColorVariant> variants, bool alternative)
    {
        for (var group = 0; group < perBoardTintableSprites.Count; group++)
        {
            // The caller must pass at least as many variants as there are groups, since a shorter
            // list throws here.
            var variant = variants[group];
            // An alternative variant is painted only on request; otherwise its group is left as it
            // is.
            if (!variant.IsAlternative || alternative)
            {
                Tint(perBoardTintableSprites[group], variant.Color);
            }
        }
    }

    private static void Tint(TintableSprites sprites, Color color)
    {
        foreach (var renderer in sprites.SpriteRenderers)
        {
            if (renderer != null && !renderer.IsDestroyed)
            {
                renderer.Color = color;
            }
        }
    }
}
