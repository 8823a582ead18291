/*
 * Fills a pet's panel from its summary and plays its show and hide sequences. InitializeResume
 * switches the panel on, writes the name, and takes the texts, boost and icon from the first
 * passive, which it also hands to PetSkillIconView. Enable only runs the animations and fills
 * nothing in.
 */
using System.Globalization;
using Quorrel.Assets;

namespace Quorrel.Pets;

/// <summary>The pet's panel on a player box: name, first skill, the skill's boost and its currency.</summary>
public sealed class PetSkillResumeView : Actor
{
    public const int TOTAL_PERCENTAGE = 100;
    public const int BOOST_PET_ROUND_DIGITS = 3;
    public const string DEFAULT_BOOST_TEXT = "+{0}";
    public const string MULTIPLIER_BOOST_TEXT = "+{0}%";

    internal Fx.TweenSequencer? showSequence;
    internal Fx.TweenSequencer? hideSequence;
    internal CanvasText? petNameText;
    internal CanvasText? abilityDescriptionText;
    internal CanvasText? boostText;
    internal ImageBinding? boostIconImage;
    internal Sprite? softCurrencyIcon;
    internal Sprite? hardCurrencyIcon;
    internal Sprite? rerollIcon;
    internal Sprite? petExperienceIcon;
    internal PetSkillIconView? petSkillIcon;

    public void InitializeResume(PetUserSummary petUserSummary, long playerId)
    {
        SceneObject.SetActive(true);
        var pet = petUserSummary.Pet;
        petNameText?.Text = pet?.Translated?.Name ?? "";
        // A pet without passives still gets its name; the description, boost and icons keep what
        // they showed before.
        if (pet?.Passives is not [var passive, ..])
        {
            CoreLogger.Gameplay.Warning("Trying to update a pet with no passives");
            return;
        }

        abilityDescriptionText?.Text = passive.Translated?.Description ?? "";
        petSkillIcon?.Initialize(passive, petUserSummary.IdUser);
        boostText?.Text = BoostText(passive);
        // Chooses by the same rule as the frame in PetSkillIconView, reroll before currency, so a
        // new case belongs in both.
        boostIconImage?.Sprite = passive.Type == nameof(PassiveType.IN_GAME_REROLL) ? rerollIcon : passive.ParsedCurrency switch
        {
            CurrencyParser.ParsedCurrency.PetExperience => petExperienceIcon,
            CurrencyParser.ParsedCurrency.Credits => hardCurrencyIcon,
            _ => softCurrencyIcon,
        };
    }

    /// <summary>A multiplier of 1.2 reads +20%, an adder of 50 reads +50.</summary>
    public static string BoostText(PetPassiveSkill passive)
    {
        var boost = passive.CurrentBoost?.Value ?? 0;
        // A multiplier counts from 1, so 1.5 gives 1.5 * 100 - 100 = 50, the share added on top.
        if (passive.Type == nameof(PassiveType.CURRENCY_MULTIPLIER))
            return PetAbilityView.Share((boost * TOTAL_PERCENTAGE) - TOTAL_PERCENTAGE);
        // Keeps three decimals with halves away from zero, so 2.3456 becomes 2.346; a missing
        // boost counts as 0.
        var value = Math.Round(boost, BOOST_PET_ROUND_DIGITS, MidpointRounding.AwayFromZero);
        return Quorrel.Assets.LocalesExtensions.Plus(Quorrel.Assets.LocalesExtensions.Digits(string.Format(CultureInfo.CurrentCulture, "{0}", value)));
    }

    /// <summary>Shows or hides the panel; a change asked for while one plays is dropped.</summary>
    public void Enable(bool enable)
    {
        // Checks both sequences, so a show does not start over a running hide, or the reverse.
        if (showSequence is { IsPlaying: true } || hideSequence is { IsPlaying: true })
        {
            return;
        }

        (enable ? showSequence : hideSequence)?.Execute();
    }
}
