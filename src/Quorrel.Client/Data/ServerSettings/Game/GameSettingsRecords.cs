/*
 * Holds small records of the "game" group: addressable hashes, hourly bonus ids, extra minigame
 * data and named prices. They contain data only, and DefaultGameServerSettings exposes them and
 * looks up the prices by name.
 */
using System.Collections;

namespace Quorrel.Data;

public sealed class AddressableRemoteSettings : Hashable
{
    [HashableField("hashes")] public Hashtable Hashes { get; private set; } = [];
}

/// <summary>The ids of the store's free hourly bonus.</summary>
public sealed class GameStoreHourlyBonus : Hashable
{
    [HashableField("uid_store_hourly_bonus_coins")] public string UidStoreHourlyBonusCoins { get; private set; } = "";
    [HashableField("uid_store_hourly_bonus_credits")] public string UidStoreHourlyBonusCredits { get; private set; } = "";
}

public sealed class MinigameRequestInfo : Hashable
{
    /// <summary>
    /// Typed as the base Hashable, so its content has no fixed fields here.
    /// </summary>
    [HashableField("extra_info")] public Hashable ExtraInfo { get; private set; } = new();
}

/// <summary>A named price: what an action takes from the player's wallet.</summary>
public sealed class DeleteCurrencyHash : Hashable
{
    [HashableField("name")] public string RuleName { get; private set; } = "";
    /// <summary>
    /// An array, so one named price can take several amounts, each in its own currency.
    /// </summary>
    [HashableField("configurations")] public DeleteCurrencyConfiguration[] Configurations { get; private set; } = [];
}

public sealed class DeleteCurrencyConfiguration : Hashable
{
    [HashableField("amount", 0)] public int Amount { get; private set; }
    [HashableField("currency", 0)] public int Currency { get; private set; }
}
