/*
 * Defines the rarity scale and translates it to and from two text vocabularies: equipment type
 * tags such as "rarity.epic" and upper-case uids such as "EPIC". Matching is exact and
 * case-sensitive, and reading an unknown or null text gives None instead of throwing.
 */
namespace Korvane.SDK.Services.RestCommon.Model.Items;

/// <summary>Higher numbers are rarer.</summary>
public enum Rarity
{
    /// <summary>
    /// Lies below Normal, so items without a rarity come first when sorted by ascending rarity.
    /// </summary>
    None = -1,
    Normal = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}

/// <summary>The groups of the inventory screen. This game shows the first three.</summary>
public enum CollectionType
{
    Pawns = 0,
    Avatars = 1,
    Dice = 2,
    WinAnimations = 3,
    AvatarFrames = 4,
    Cards = 5,
    Daubers = 6,
}

public static class RarityUtils
{
    public const string NORMAL_RARITY = "rarity.normal";
    public const string RARE_RARITY = "rarity.rare";
    public const string EPIC_RARITY = "rarity.epic";
    public const string LEGENDARY_RARITY = "rarity.legendary";
    public const string COMMON_UID = "COMMON";
    public const string RARE_UID = "RARE";
    public const string EPIC_UID = "EPIC";
    public const string LEGENDARY_UID = "LEGENDARY";

    public static Rarity GetRarityFromEquipmentType(string? id) => id switch
    {
        NORMAL_RARITY => Rarity.Normal,
        RARE_RARITY => Rarity.Rare,
        EPIC_RARITY => Rarity.Epic,
        LEGENDARY_RARITY => Rarity.Legendary,
        _ => Rarity.None,
    };

    /// <summary>
    /// Tells a rarity tag from the other tags an item carries: "pawntype" returns false and sets
    /// None.
    /// </summary>
    public static bool GetRarityFromId(string? id, out Rarity rarity)
    {
        rarity = GetRarityFromEquipmentType(id);
        return rarity != Rarity.None;
    }

    /// <summary>
    /// The lowest uid is "COMMON" although its enum member is Normal.
    /// </summary>
    public static Rarity GetRarityFromUid(string? uid) => uid switch
    {
        COMMON_UID => Rarity.Normal,
        RARE_UID => Rarity.Rare,
        EPIC_UID => Rarity.Epic,
        LEGENDARY_UID => Rarity.Legendary,
        _ => Rarity.None,
    };

    /// <summary>
    /// The inverse of GetRarityFromEquipmentType for the four real rarities. None has no tag and
    /// throws, so check for it first.
    /// </summary>
    public static string GetEquipmentTypeFromRarity(Rarity rarity) => rarity switch
    {
        Rarity.Normal => NORMAL_RARITY,
        Rarity.Rare => RARE_RARITY,
        Rarity.Epic => EPIC_RARITY,
        Rarity.Legendary => LEGENDARY_RARITY,
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), $"Make sure {rarity} is registered in the admin as an Rarity"),
    };
}
