namespace Quorrel.Pets;

/// <summary>What a pet's passive skill does. A skill names its type by the member's name.</summary>
public enum PassiveType
{
    CURRENCY_MULTIPLIER = 0,
    IN_GAME_REROLL = 1,
    CURRENCY_ADDER = 2,
}
