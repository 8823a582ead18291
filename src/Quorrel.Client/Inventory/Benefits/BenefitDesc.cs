/*
 * Defines the vocabulary of rewards and translates between the wire's words and the enums.
 * BenefitUtils keeps the wire ids in an array whose positions are the numbers of BenefitDesc, and
 * derives the reverse lookup from it. Currencies are found by position as well, counted from
 * LobbyCoins. Reward records implement IGive, so that screens can read them without knowing the
 * concrete type.
 */
namespace KorvaneLib;

/// <summary>What a reward gives, named on the wire by a dotted benefit id (see <see cref="BenefitUtils"/>).</summary>
public enum BenefitDesc
{
    /// <summary>
    /// Stands for an id that is missing or not in the table; being negative, it is never used as an
    /// index.
    /// </summary>
    Unkown = -1,
    /// <summary>
    /// From here on the numbers are indexes into BenefitUtils.Ids, so a new member needs its id at
    /// the same position there.
    /// </summary>
    LobbyBadge = 0,
    LobbyMultiplicator = 1,
    LobbyMultiplicatorCoins = 2,
    LobbyMultiplicatorCredits = 3,
    LobbyItem = 4,
    LobbyChatPrivate = 5,
    LobbyChatEmoticons = 6,
    LobbyChatColor = 7,
    LobbyChatCountry = 8,
    LobbyCoins = 9,
    LobbyCredits = 10,
    LobbyPoints = 11,
    GenericCurrency1 = 12,
    GenericCurrency2 = 13,
    GenericCurrency3 = 14,
    GenericCurrency4 = 15,
    GenericCurrency5 = 16,
    DuroredPawnColor = 17,
    DuroredPawnType = 18,
    DuroredKillType = 19,
    DuroredDiceType = 20,
    PetUnlock = 21,
    PetInfiniteEnergy = 22,
    PetMaxEnergy = 23,
    PetMaxEnergyUpAndRefill = 24,
    PetEnergyRefill = 25,
    LobbyAvatar = 26,
    LobbyDauber = 27,
    LobbyLives = 28,
    LobbyMaxLives = 29,
    Chest = 30,
    PlayerStat = 31,
}

/// <summary>The kind of a reward's value.</summary>
public enum BenefitTypeEnum
{
    Unknown = -1,
    Graphic = 0,
    Action = 1,
    Int = 2,
    String = 3,
    Item = 4,
    Double = 5,
}

/// <summary>Any of the reward records, for the screens that show rewards.</summary>
public interface IGive
{
    BenefitTypeEnum GiveTypeEnum { get; }

    BenefitDesc GiveDesc { get; }

    CurrencyType CurrencyType { get; }

    int Amount { get; }

    bool IsCurrency();

    bool IsInfiniteEnergy();

    T? CastedValue<T>();
}

/// <summary>Marks the reward records.</summary>
public interface IBenefit : IGive;

/// <summary>A reward was shown to the player.</summary>
public sealed class BenefitReceived : Signal
{
    public BenefitDesc BenefitDesc { get; set; }
}

public static class BenefitUtils
{
    /// <summary>
    /// Entry n is the wire id of the BenefitDesc with number n: "lobby.coins" is at 9, as
    /// LobbyCoins is. Inserting or reordering entries shifts the meaning of those after them.
    /// </summary>
    private static readonly string[] Ids =
    [
        "lobby.badge", "lobby.multiplicator", "lobby.multiplicator.coins", "lobby.multiplicator.credits", "lobby.item",
        "lobby.chat.private", "lobby.chat.emoticons", "lobby.chat.color", "lobby.chat.country", "lobby.coins", "lobby.credits",
        "lobby.points", "lobby.generic.generic_1", "lobby.generic.generic_2", "lobby.generic.generic_3", "lobby.generic.generic_4",
        "lobby.generic.generic_5", "durored.pawncolor", "durored.pawntype", "durored.killtype", "durored.dicetype", "zr-pets.pet",
        "zr-pets.energy.infinite", "zr-pets.energy.max", "zr-pets.energy.max.refill", "zr-pets.energy.refill", "lobby.avatar",
        "lobby.dauber", "lobby.lives", "lobby.maxLives", "chest", "player.stat",
    ];

    /// <summary>
    /// Must stay below Ids, since static fields are initialised in textual order. Keys are lowered,
    /// so "lobby.maxLives" is stored as "lobby.maxlives"; two ids differing only in case would make
    /// the type fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, BenefitDesc> ByLowerId =
        Ids.Select((id, index) => (id, index)).ToDictionary(pair => pair.id.ToLowerInvariant(), pair => (BenefitDesc)pair.index);

    /// <summary>
    /// Runs parallel to the members LobbyCoins to GenericCurrency5, eight in all and in the same
    /// order.
    /// </summary>
    private static readonly CurrencyType[] Currencies =
    [
        CurrencyType.Coins, CurrencyType.Credits, CurrencyType.Points,
        CurrencyType.Generic1, CurrencyType.Generic2, CurrencyType.Generic3, CurrencyType.Generic4, CurrencyType.Generic5,
    ];

    /// <summary>
    /// The upper bound names the last member, so it has to move when one is added after PlayerStat.
    /// Outside the range, as for Unkown, the result is an empty string.
    /// </summary>
    public static string GetBenefitId(BenefitDesc desc) => desc is >= 0 and <= BenefitDesc.PlayerStat ? Ids[(int)desc] : "";

    /// <summary>
    /// Matches the exact upper-case words; "Integer" or null gives Unknown.
    /// </summary>
    public static BenefitTypeEnum GetBenefitTypeEnum(string? word) => word switch
    {
        "INTEGER" => BenefitTypeEnum.Int,
        "GRAPHIC" => BenefitTypeEnum.Graphic,
        "ACTION" => BenefitTypeEnum.Action,
        "STRING" => BenefitTypeEnum.String,
        "DOUBLE" => BenefitTypeEnum.Double,
        "ITEM" => BenefitTypeEnum.Item,
        _ => BenefitTypeEnum.Unknown,
    };

    /// <summary>Letter case does not matter here, unlike in the value kinds.</summary>
    public static BenefitDesc GetBenefitDesc(string? id) =>
        id is not null && ByLowerId.TryGetValue(id.ToLowerInvariant(), out var desc) ? desc : BenefitDesc.Unkown;

    /// <summary>
    /// The distance from LobbyCoins is the index: GenericCurrency1 is 12 - 9 = 3, which is
    /// Generic1. Multiplicators of coins or credits lie outside the range and give None.
    /// </summary>
    public static CurrencyType GetCurrencyType(BenefitDesc desc) =>
        desc is >= BenefitDesc.LobbyCoins and <= BenefitDesc.GenericCurrency5 ? Currencies[desc - BenefitDesc.LobbyCoins] : CurrencyType.None;
}
