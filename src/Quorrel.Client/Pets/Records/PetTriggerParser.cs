using Quorrel.Domain.Models.Enums;

namespace Quorrel.Pets;

public enum PetTriggerType
{
    Unknown = -1,
    GameStart = 0,
    GameEnd = 1,
    KillEnemy = 2,
    KillFriend = 3,
    MoveToSafe = 4,
    ArrivedToEnd = 5,
    ConsumeDice1 = 6,
    ConsumeDice2 = 7,
    ConsumeDice3 = 8,
    ConsumeDice4 = 9,
    ConsumeDice5 = 10,
    ConsumeDice6 = 11,
    Overtake = 12,
}

/// <summary>Reads the trigger ids of a passive skill: a match event, or "SE_" and a movement side effect.</summary>
public static class PetTriggerParser
{
    public static PetTriggerType Convert(string? text) => text?.ToUpperInvariant().Replace(' ', '_') switch
    {
        "GAME_START" => PetTriggerType.GameStart,
        "GAME_END" => PetTriggerType.GameEnd,
        "SE_KILL_ENEMY" => PetTriggerType.KillEnemy,
        "SE_KILL_FRIEND" => PetTriggerType.KillFriend,
        "SE_MOVE_TO_SAFE" => PetTriggerType.MoveToSafe,
        "SE_ARRIVE_TO_END" => PetTriggerType.ArrivedToEnd,
        // The board reads a goal trigger by the movement's side effect, ARRIVED_TO_END, so that is how the catalogue writes it;
        // the tab takes both spellings rather than logging an error for the pet that has it.
        "SE_ARRIVED_TO_END" => PetTriggerType.ArrivedToEnd,
        "SE_CONSUME_DICE_1" => PetTriggerType.ConsumeDice1,
        "SE_CONSUME_DICE_2" => PetTriggerType.ConsumeDice2,
        "SE_CONSUME_DICE_3" => PetTriggerType.ConsumeDice3,
        "SE_CONSUME_DICE_4" => PetTriggerType.ConsumeDice4,
        "SE_CONSUME_DICE_5" => PetTriggerType.ConsumeDice5,
        "SE_CONSUME_DICE_6" => PetTriggerType.ConsumeDice6,
        "SE_OVERTAKE" => PetTriggerType.Overtake,
        _ => PetTriggerType.Unknown,
    };
}

/// <summary>The side effect that a trigger id names, exactly as written.</summary>
public static class PetTriggerMapper
{
    public static string GetSideEffectName(string? triggerUid) => (triggerUid ?? "").Replace("SE_", "", StringComparison.Ordinal);

    public static MovementSideEffect? GetSideEffect(string? triggerUid) =>
        Enum.TryParse<MovementSideEffect>(GetSideEffectName(triggerUid), ignoreCase: false, out var effect)
        && Enum.IsDefined(effect) && !char.IsDigit(GetSideEffectName(triggerUid).FirstOrDefault('0'))
            ? effect
            : null;
}
