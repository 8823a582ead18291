/*
 * Shows a home's corner artwork and holds the pet that stands on it. SetPet takes a graphic id
 * from the pet's path, finds the figure for it and instantiates that on the home; ActivatePet
 * later makes it visible. The two share currentPet, so SetPet has to come first. SetPetColors
 * belongs before both, because SetPet configures the pet with the player index stored there.
 */
using Quorrel.Fx;
using Quorrel.Match;

namespace Quorrel.Pets;

/// <summary>A renderer of the home and the artwork it shows in each corner of the board.</summary>
public sealed record OrderedSpritesForRenderer(SpriteRenderer BaseSpriteRenderer, SpriteRendererBinding? BaseSpriteRendererBinding, Sprite[] BaseSprites);

/// <summary>A zone's home: its cell, its corner artwork and the place where the owner's pet will stand.</summary>
public sealed class HomePiece : Actor
{
    internal BoardPiece boardPiece = null!;
    internal Transform? petPivot;
    internal Template? petRewardsTemplate;
    internal BoardPetsDefinition? petsDefinition;
    internal OrderedSpritesForRenderer[] orderedSpritesForRenderers = [];

    private int playerIndex;
    private List<PlayerTintColors> tintColors = [];
    private BoardPet? currentPet;

    public BoardPet? CurrentPet => currentPet;

    public BoardPiece BoardPiece => boardPiece;

    public int PlayerIndex => playerIndex;

    public IReadOnlyList<PlayerTintColors> TintColors => tintColors;

    /// <summary>
    /// The position indexes each entry's own sprites: with 4 of them, 0 to 3 are valid. For any
    /// other position that renderer keeps its present artwork, while entries with longer lists can
    /// still change.
    /// </summary>
    public void SetBase(int homePosition)
    {
        foreach (var entry in orderedSpritesForRenderers)
        {
            if (homePosition >= 0 && homePosition < entry.BaseSprites.Length)
            {
                var sprite = entry.BaseSprites[homePosition];
                entry.BaseSpriteRenderer.Sprite = sprite;
                entry.BaseSpriteRendererBinding?.Refresh(sprite.Name);
            }
        }
    }

    /// <summary>
    /// Only stores the values; a pet that is already placed is not tinted again.
    /// </summary>
    public void SetPetColors(int playerIndex, List<PlayerTintColors> tintColors) => (this.playerIndex, this.tintColors) = (playerIndex, tintColors);

    /// <summary>The last segment of the pet's path that is not empty names its figure.</summary>
    public static string? GetGraphicId(string? petPath) => petPath?.Split('/').LastOrDefault(segment => segment.Length > 0);

    /// <summary>Puts the figure of the pet on the home, hidden until it is activated.</summary>
    public void SetPet(Pet pet, int boardPiecePlayerZone, long petIdUser)
    {
        // Empty segments are skipped, so "pets/fox/" gives "fox"; a null path gives null.
        var graphicId = GetGraphicId(pet.Path);
        if (petsDefinition?.Pets is not { } pets)
        {
            VevodizivLogger.Vevodiziv.Error("[PETS {0}] SetPet - petsDefinition.Pets is NULL", boardPiecePlayerZone);
            return;
        }

        // Case is ignored, so "Fox" in the definition matches "fox" from the path, and the first
        // match wins.
        var definition = pets.Find(candidate => string.Equals(candidate.GraphicId, graphicId, StringComparison.InvariantCultureIgnoreCase));
        if (definition is null)
        {
            // An id without a definition falls back to the default figure, or to null when there
            // is none.
            currentPet = Place(petsDefinition.DefaultPet?.Template);
            VevodizivLogger.Vevodiziv.Error("[PETS {0}] SetPet - currentPet for petUid [{1}] not exist", boardPiecePlayerZone, graphicId);
            return;
        }

        currentPet = Place(definition.Template);
        if (currentPet == null)
        {
            return;
        }

        // The rewards object becomes a child of the figure, so it moves and is hidden with it. The
        // template is optional, and a home without one still gets its pet.
        if (petRewardsTemplate is not null)
        {
            ActiveContainer.Instantiate(petRewardsTemplate, currentPet.Transform, worldPositionStays: false).GetComponent<BoardPetRewards>()?.Configure(pet);
        }

        currentPet.Configure(pet, playerIndex, petIdUser);
        currentPet.SceneObject.SetActive(false);
        VevodizivLogger.Vevodiziv.Info(
            "[PETS {0}] SetPet - Instantiated pet [{1}] and set active FALSE (this is correct, should be activated later)", boardPiecePlayerZone, graphicId);
    }

    public void ActivatePet(int boardPiecePlayerZone)
    {
        // Reached when no figure could be placed, for example because petsDefinition was missing;
        // the call then only logs.
        if (currentPet == null)
        {
            VevodizivLogger.Vevodiziv.Error("[PETS {0}] ActivatePet - there is NO pate tu activate", boardPiecePlayerZone);
            return;
        }

        currentPet.SceneObject.SetActive(true);
        VevodizivLogger.Vevodiziv.Info("[PETS {0}] ActivatePet - pet activated", boardPiecePlayerZone);
    }

    /// <summary>
    /// The figure goes under petPivot, or under the home itself when there is no pivot, and keeps
    /// its template's local placement because worldPositionStays is false. The result is null for a
    /// null template or one without a BoardPet component, so callers check it.
    /// </summary>
    private BoardPet? Place(Template? template) =>
        template is null ? null : ActiveContainer.Instantiate(template, petPivot ?? Transform, worldPositionStays: false).GetComponent<BoardPet>();
}
