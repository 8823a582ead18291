/*
 * Turns the service's minigame list into MinigameWrapper entries whenever the underlying object is
 * updated, replacing the whole list each time.
 */
using System.Collections;

namespace Quorrel.Minigames;

/// <summary>The minigame list.</summary>
public sealed class ListMinigamesResponseWrapper(object? source) : SFSObjectWrapper<ListMinigamesResponseWrapper>(source)
{
    public List<MinigameWrapper> Minigames { get; private set; } = [];

    protected override void UpdateObject()
    {
        base.UpdateObject();
        // Only a key that is present with a null value is logged. A missing key or a value of
        // another kind quietly gives an empty list.
        if (ContainsKey(WebRoutes.Web.MinigameListKeys.Minigames) && GetObjectRaw(WebRoutes.Web.MinigameListKeys.Minigames) is null)
        {
            KVLog.E(LogCat.Minigames, "Error parsing minigames property");
        }

        Minigames = GetCollection(WebRoutes.Web.MinigameListKeys.Minigames) is ArrayList list
            ? [.. list.OfType<Hashtable>().Select(entry => new MinigameWrapper(entry))]
            : [];
    }

    private object? GetObjectRaw(string key) => ToHash()[key];
}
