using Korvane.Game.Animation;

namespace Korvane.SDK.Animation;

/// <summary>An animation id stored by its exact name, so that it survives a renumbering.</summary>
public sealed class AnimationIdRef(string? idRef = null)
{
    public const AnimationId DEFAULT_ANIMATION_ID = 0;

    private readonly AnimationId? id = Enum.TryParse(idRef, out AnimationId parsed) && parsed.ToString() == idRef ? parsed : null;

    public AnimationId Id => id ?? DEFAULT_ANIMATION_ID;

    public bool IsValid => id >= 0;

    public static AnimationIdRef Create(AnimationId id) => new(id.ToString());
}
