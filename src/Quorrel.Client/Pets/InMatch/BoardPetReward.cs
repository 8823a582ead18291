/*
 * Plays one reward icon through an animator and reports when the animation has ended. Initialize
 * supplies the icon table that Play searches for a sprite. OnShowAnimationEnd then clears the
 * playing flag and raises OnShowEnd.
 */
using Quorrel.Assets;

namespace Quorrel.Pets;

/// <summary>One place over a pet's figure where a reward's icon pops up.</summary>
public sealed class BoardPetReward : Actor, IPetRewardSlot<BoardPetReward>
{
    public const int NOT_FOUND = -1;
    public const int ANIMATION_LAYER_INDEX = 0;
    public const float ANIMATION_START_OFFSET = 0;

    internal SpriteRendererBinding spriteBinding = null!;
    internal Animator animator = null!;
    internal string showAnimationName = "Show";

    private IReadOnlyList<RewardEntry> rewardIcons = [];

    public event Action<BoardPetReward>? OnShowEnd;

    public bool IsPlaying { get; private set; }

    public void Initialize(IReadOnlyList<RewardEntry> icons) => rewardIcons = icons;

    public void Play(BoardPetRewardInfo info)
    {
        var entry = RewardEntry.FindRewardEntry(rewardIcons, info.RewardType, info.CurrencyReward?.ParsedCurrency ?? CurrencyParser.ParsedCurrency.Unknown,
            info.InGameReward?.Type ?? PetInGameRewardType.None);
        // A reward without a sprite is skipped: no animation starts, and so no OnShowEnd follows
        // from this call.
        if (entry?.RewardSprite is not { } sprite)
        {
            return;
        }

        spriteBinding.Sprite = sprite;
        animator.Enabled = true;
        animator.Play(showAnimationName, ANIMATION_LAYER_INDEX);
        IsPlaying = true;
    }

    /// <summary>The show animation calls this at its end.</summary>
    public void OnShowAnimationEnd()
    {
        animator.Enabled = false;
        // Cleared before the event, so a handler that looks at IsPlaying already sees this slot as
        // idle.
        IsPlaying = false;
        OnShowEnd?.Invoke(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var world = Transform.WorldScale;
        var local = Transform.LocalScale;
        // The world scale includes the parents' flips: a world X of -2 with a local X of 1 gives a
        // local X of -1, which turns the icon back. Z is left alone.
        Transform.LocalScale = new Vector3(GetUnFlippedScaleValue(world.X, local.X), GetUnFlippedScaleValue(world.Y, local.Y), local.Z);
    }

    /// <summary>The icon must not show mirrored where the slot is.</summary>
    private static float GetUnFlippedScaleValue(float world, float local) => world < 0 ? -local : local;
}
