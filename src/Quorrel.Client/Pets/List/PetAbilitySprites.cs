namespace Quorrel.Pets;

/// <summary>The picture of a skill set off by one kind of trigger.</summary>
public readonly record struct TriggerSprite(PetTriggerType Type, Sprite Sprite);

/// <summary>The frame of a skill that pays in one currency.</summary>
public readonly record struct CurrencyFrameSprites(CurrencyParser.ParsedCurrency Type, Sprite Sprite);
