using System.Collections;

namespace Quorrel.Inventory;

/// <summary>
/// The player's unopened chests, in four queues by kind. A copy with several uses left stands for as many chests. Each fetch
/// replaces the queues; opening takes chests out of them, and a failed opening does not put them back.
/// </summary>
public sealed class ChestsManager : SingletonDefault<ChestsManager>
{
    public enum EquipmentType
    {
        Pack = 0,
        PackPowerUp = 1,
        Level = 2,
        Chest = 3,
    }

    public Queue<EquipmentInventoryItem> PackChestsToOpen { get; private set; } = new();

    public Queue<EquipmentInventoryItem> PackPowerUpsChestsToOpen { get; private set; } = new();

    public Queue<EquipmentInventoryItem> LevelUpChestsToOpen { get; private set; } = new();

    public Queue<EquipmentInventoryItem> AllChestsToOpen { get; private set; } = new();

    /// <summary>The game's name, a full stop and the kind, all in lower case: "quorrel.chest".</summary>
    public static string GetEquipmentType(EquipmentType kind) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}.{1}", ProjectSettings.GetGameName(), kind).ToLowerInvariant();

    /// <summary>Kinds other than the pack, power-up pack and level ones use the queue of all chests.</summary>
    public Queue<EquipmentInventoryItem> GetChestsQueue(EquipmentType kind) => kind switch
    {
        EquipmentType.Pack => PackChestsToOpen,
        EquipmentType.PackPowerUp => PackPowerUpsChestsToOpen,
        EquipmentType.Level => LevelUpChestsToOpen,
        _ => AllChestsToOpen,
    };

    public void GetChests(Action<List<EquipmentInventoryItem>>? onSuccess, Action<string?>? onError) =>
        ChestsApiRequest.GetChests(answer =>
        {
            var chests = Degroup(EquipmentInventoryItem.CreateFromArray(answer));
            AllChestsToOpen = new(chests.Where(chest => IsOfKind(chest, EquipmentType.Chest)));
            LevelUpChestsToOpen = new(chests.Where(chest => IsOfKind(chest, EquipmentType.Level)).OrderBy(chest => chest.GetLevel()));
            PackChestsToOpen = new(chests.Where(chest => IsOfKind(chest, EquipmentType.Pack)));
            PackPowerUpsChestsToOpen = new(chests.Where(chest => IsOfKind(chest, EquipmentType.PackPowerUp)));
            onSuccess.SafeInvoke(chests);
        }, message =>
        {
            onError.SafeInvoke(message);
            KVLog.E(LogCat.HTTP, "Error receiving chests: {0}", message);
        });

    /// <summary>Opens the next chest of the kind, or all of them; the answer is every benefit granted, in the order of the chests.</summary>
    public void OpenChests(EquipmentType kind, bool openAll, Action<List<BenefitWrapper>>? onSuccess, Action<string?>? onError)
    {
        var queue = GetChestsQueue(kind);
        var ids = new List<string>();
        while (queue.Count > 0 && (openAll || ids.Count == 0))
        {
            ids.Add(ChestsApiRequest.Decimal(queue.Dequeue().Id));
        }

        if (ids.Count == 0)
        {
            KVLog.E(LogCat.HTTP, "There are no chests!");
        }

        ChestsApiRequest.PostOpenChest(ids, answer => onSuccess.SafeInvoke((answer ?? []).Cast<object?>()
            .SelectMany(entry => BenefitWrapper.CreateFromArray((entry as Hashtable)?[WebRoutes.Web.GameChestOpenAnswerKeys.Benefits] as ICollection))
            .ToList()), message =>
        {
            onError.SafeInvoke(message);
            KVLog.E(LogCat.HTTP, "Error opening chests: {0}", message);
        });
    }

    // A copy with n uses left stands once in its place and n - 1 more times after the whole answer.
    private static List<EquipmentInventoryItem> Degroup(List<EquipmentInventoryItem> records) =>
        [.. records, .. records.SelectMany(record => Enumerable.Repeat(record, Math.Max(0, record.RemainingUses - 1)))];

    private static bool IsOfKind(EquipmentInventoryItem chest, EquipmentType kind)
    {
        var id = GetEquipmentType(kind);
        return chest.Item.EquipmentTypesApiRest.Exists(type => type.Id == id);
    }
}
