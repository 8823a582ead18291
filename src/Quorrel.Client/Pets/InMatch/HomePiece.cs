using Quorrel.Fx;
using Quorrel.Match;

namespace Quorrel.Pets;

/// <summary>A renderer of the home and the artwork it shows in each corner of the board.</summary>
public sealed record OrderedSpritesForRenderer(SpriteRenderer BaseSpriteRenderer, Sprite[] BaseSprites);

/// <summary>A zone's home: its cell, its corner artwork and the place where the owner's pet will stand.</summary>
public sealed class HomePiece : Actor
{
    // TODO(pets): SetPet, ActivatePet and GetGraphicId, once the pets' records and figures exist
    internal BoardPiece boardPiece = null!;
    internal Transform? petPivot;
    internal OrderedSpritesForRenderer[] orderedSpritesForRenderers = [];

    private int playerIndex;
    private List<PlayerTintColors> tintColors = [];

    public BoardPiece BoardPiece => boardPiece;

    public int PlayerIndex => playerIndex;

    public IReadOnlyList<PlayerTintColors> TintColors => tintColors;

    public void SetBase(int homePosition)
    {
        foreach (var entry in orderedSpritesForRenderers)
        {
            if (homePosition >= 0 && homePosition < entry.BaseSprites.Length)
            {
                entry.BaseSpriteRenderer.Sprite = entry.BaseSprites[homePosition];
            }
        }
    }

    public void SetPetColors(int playerIndex, List<PlayerTintColors> tintColors) => (this.playerIndex, this.tintColors) = (playerIndex, tintColors);
}
