namespace Quorrel.Fx;

public enum TintableType
{
    Player,
    Team,
}

/// <summary>A skeleton's slot, with the names of the variants that give it its two colours.</summary>
public readonly record struct TintableSlot(string SlotName, string LightColor, string DarkColor = TintColors.NONE_STRING);

/// <summary>Sprites that take one colour together.</summary>
public readonly record struct TintableSprites(List<SpriteRenderer> SpriteRenderers);
