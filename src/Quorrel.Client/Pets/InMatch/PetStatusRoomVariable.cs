/*
 * Maps each key of the room variable to a PetStatus built from the object under it, and looks a
 * player up by that key with ordinal comparison.
 */
using Quorrel.Domain.Models;

namespace Quorrel.Pets;

/// <summary>What every player's pet has done in this match, by account id as decimal text.</summary>
public interface IPetStatusRoomVariable
{
    Dictionary<string, IPetStatus> PetStatusPerPlayer { get; }

    IPetStatus? GetPlayerPetStatus(string playerId);
}

public sealed class PetStatusRoomVariable(object? source = null) : SFSObjectWrapper<PetStatusRoomVariable>(source), IPetStatusRoomVariable
{
    public Dictionary<string, IPetStatus> PetStatusPerPlayer { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Null when the player has no entry.
    /// </summary>
    public IPetStatus? GetPlayerPetStatus(string playerId) => PetStatusPerPlayer.GetValueOrDefault(playerId);

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // Emptied first, so a key gone from the source leaves no old status behind.
        PetStatusPerPlayer.Clear();
        foreach (var key in GetKeys() ?? [])
        {
            // A key for which GetObject gives null gets no entry.
            if (GetObject(key) is { } entry)
            {
                PetStatusPerPlayer[key] = new Domain.Models.PetStatus(entry);
            }
        }
    }
}
