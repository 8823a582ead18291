/*
 * Listens for the fetched pets and puts the right one on its home. The home's zone leads to an
 * account id, and the id leads to the pet. If either lookup fails, the home is left as it is.
 */
using System.Globalization;
using Quorrel.Application.Shouter;
using Quorrel.Fx;

namespace Quorrel.Pets;

/// <summary>Puts on its home the first active pet of the player who sits at the home's zone.</summary>
public sealed class BoardPetReceiver : Actor
{
    internal HomePiece homePiece = null!;

    private readonly OnDemandServiceBridge<IBoardPetManager> boardPetManager = new();
    private readonly OnDemandServiceBridge<ISoundManager> soundManager = new();
    private IBoardPetManager? subscribed;

    public void OnGetPets(List<PetUserSummary> pets, Dictionary<int, string> userByZone)
    {
        var zone = homePiece.BoardPiece.PlayerZone;
        if (!userByZone.TryGetValue(zone, out var user))
        {
            return;
        }

        // The dictionary holds ids as invariant text, so the numeric id is formatted the same way
        // before the comparison.
        var summary = pets.Find(candidate =>
            candidate.IdUser.ToString(CultureInfo.InvariantCulture) == user && candidate.Active?.Value == true && candidate.Pet is not null);
        if (summary is null)
        {
            return;
        }

        homePiece.SetPet(summary.Pet!, zone, summary.IdUser);
        homePiece.ActivatePet(zone);
        soundManager.Service.PlaySound(DuroredShouterKeys.PetSpawn);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Kept so that OnDie unsubscribes from the very instance used here, and does nothing if
        // this never ran.
        subscribed = boardPetManager.Service;
        subscribed.OnGetPets += OnGetPets;
    }

    protected override void OnDie()
    {
        subscribed?.OnGetPets -= OnGetPets;
        base.OnDie();
    }
}
