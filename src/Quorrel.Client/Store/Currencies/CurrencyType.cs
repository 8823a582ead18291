namespace Quorrel.Store;

/// <summary>In this game the first three generic currencies are pet energy, pet experience and battle-pass progress.</summary>
public enum CurrencyType
{
    Coins = 0,
    Credits = 1,
    Exp = 2,
    ItemPack = 3,
    Subscription = 4,
    Lives = 5,
    MaxLives = 6,
    Generic1 = 9,
    Generic2 = 10,
    Generic3 = 11,
    Generic4 = 12,
    Generic5 = 13,
    PowerUps = 252,
    Items = 253,
    Points = 254,
    None = 255,
}
