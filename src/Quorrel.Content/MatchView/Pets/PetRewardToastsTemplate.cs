/*
 * Builds the column of toasts that name a pet's rewards beside a player's seat. Build makes the
 * pills through Toast, stacks them and gives their PetRewardToast components to one
 * PetRewardsToastLayout, which also gets the icons of BoardPetTemplates. PlayerBoxTemplate loads
 * the result by Path, then places and aligns it for its seat.
 */
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Pets;
using static Quorrel.Fx.TweenData;

namespace Quorrel.Content.MatchView;

/// <summary>The toasts of a pet's rewards, for the player box to put beside the pet's skill icons.</summary>
internal static class PetRewardToastsTemplate
{
    public const string Path = "Match/PetRewardToasts";
    private const int Slots = 3;

    public static SceneObject Build()
    {
        // The array is needed because it is read twice below: a lazy query would run Toast again
        // and give the layout toasts whose pills are not in the column.
        var slots = Enumerable.Range(0, Slots).Select(Toast).ToArray();
        var column = Kit.Column([.. slots.Select(slot => slot.Pill)]).Named("PetRewardToasts").Gap(Sizes.Tight).Align(Placement.Bottom);
        // The layout must sit on the returned object itself, where PlayerBoxTemplate looks for it.
        column.Add(new PetRewardsToastLayout { rewardIcons = BoardPetTemplates.Icons(), slots = [.. slots.Select(slot => slot.Toast)] });
        return column.SceneObject;
    }

    private static (Component Pill, PetRewardToast Toast) Toast(int index)
    {
        var icon = Kit.Picture("Icon").Size(56);
        var amount = Kit.Text("Amount", TextStyle.Heading).Tinted(Color.White).Outlined(Palette.Night);
        var bonus = Kit.Text("Bonus", TextStyle.Label).Tinted(Tone.Go.Face).Outlined(Palette.Night);
        var pill = Kit.Box($"Toast{index}", Palette.Hollow, 40).Height(72).Width(240);
        pill.Holding(Kit.Row(icon, amount, bonus).Named("Line").Gap(Sizes.Tight).Pad(new Insets(Sizes.Tight, 0)).Fill());
        var transform = pill.Transform;
        var toast = pill.Add(new PetRewardToast
        {
            imageBinding = icon.Add(new ImageBinding { atlasTag = EndGamePopupTemplate.CurrencyAtlas }),
            amountText = amount,
            bonusText = bonus,
            showSequence = pill.Add(new TweenSequencer { tweens = [Scale(transform, 1, 0.2f, EaseKind.OutBack)] }),
            hideSequence = pill.Add(new TweenSequencer { tweens = [Scale(transform, 0, 0.15f, EaseKind.InQuad)] }),
            bonusShowDelay = 0.1f,
            bonusVisibleTime = 0.5f,
            animIncreaseTime = 0.5f,
            defaultTextColor = Color.White,
            bonusTextColor = Palette.Gold,
        });
        // Pills start switched off, so a newly loaded column shows no empty toasts.
        pill.SceneObject.SetActive(false);
        return (pill, toast);
    }

    /// <summary>
    /// Sets an end scale and no start: 1 serves for showing, 0 for hiding.
    /// </summary>
    private static SequenceStep Scale(Transform target, float scale, float seconds, EaseKind ease) => new()
    {
        duration = seconds,
        targetType = TgtType.Transform,
        target = target,
        action = new SequenceAction { tweenType = TwType.Scale, targetScale = scale, easeType = ease },
    };
}
