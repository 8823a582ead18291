/*
 * Fills one row for a passive skill. Bind picks the picture from the skill's first trigger and the
 * frame from its type or currency, passes on the lock, and ends in UpdateEffects, which
 * PetDetailView also calls alone after a level-up to renew the texts. AddEffect formats both
 * boosts through Effect, which writes multipliers as a share and other values as plain numbers.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Pets;

/// <summary>One passive skill of a pet: its picture and frame, its name, what it gives now and at the next level, and its lock.</summary>
public class PetAbilityView : Actor
{
    public const string TYPE_MULTIPLIER = "CURRENCY_MULTIPLIER";
    public const string TYPE_REROLL = "IN_GAME_REROLL";
    public const int TOTAL_PERCENTAGE = 100;
    public const string UNLOCK_TEXT_KEY = "pets.petPassive.unlockLevel";

    internal Image abilityImage = null!;
    internal Image currencyFrameImage = null!;
    internal List<TriggerSprite> triggerSprites = [];
    internal List<CurrencyFrameSprites> currencyFrameSprites = [];
    internal Sprite rerollFrame = null!;
    internal CanvasText abilityName = null!;
    internal CanvasText currentEffect = null!;
    internal CanvasText nextEffect = null!;
    internal SceneObject nextEffectArrow = null!;
    internal SceneObject upgradeAvailable = null!;
    internal LocalizedLabel unlockLevel = null!;
    internal UnlockAbilityView unlockAbilityView = null!;

    /// <summary>
    /// PetDetailView matches rows to skills by this after a level-up.
    /// </summary>
    public string Uid { get; private set; } = "";

    public void Bind(PetPassiveSkill skill, bool isMaxLevel)
    {
        Uid = skill.Uid ?? "";
        var trigger = skill.Triggers?.FirstOrDefault()?.Uid;
        var triggerType = PetTriggerParser.Convert(trigger);
        if (triggerType == PetTriggerType.Unknown)
            KVLog.E(LogCat.UI, "{0} cannot be parsed to PetTriggerType", trigger ?? "");
        // No matching entry leaves the picture as it was; with several, the last one wins.
        foreach (var (type, sprite) in triggerSprites.Where(entry => entry.Type == triggerType))
            abilityImage.Sprite = sprite;

        // A re-roll takes its own frame, so its currency is neither read nor reported as unknown.
        if (skill.Type == TYPE_REROLL)
        {
            currencyFrameImage.Sprite = rerollFrame;
        }
        else
        {
            var currency = CurrencyParser.Convert(skill.CurrencyType);
            if (currency == CurrencyParser.ParsedCurrency.Unknown)
                KVLog.E(LogCat.UI, "{0} cannot be parsed to ParsedCurrency", skill.CurrencyType ?? "");
            foreach (var (type, sprite) in currencyFrameSprites.Where(entry => entry.Type == currency))
                currencyFrameImage.Sprite = sprite;
        }

        unlockLevel.SetLabelText(UNLOCK_TEXT_KEY, skill.UnlockLevel);
        if (skill.Locked is { } locked)
            unlockAbilityView.Bind(locked);
        // The translated description fills the name text, and 0 stands for a missing boost as well
        // as for the highest level.
        UpdateEffects(skill.Translated?.Description ?? "", skill.Type ?? "", skill.CurrentBoost?.Value ?? 0,
            isMaxLevel ? 0 : skill.NextLevelBoost?.Value ?? 0);
    }

    public void UpdateEffects(string name, string type, double current, double next)
    {
        abilityName.Text = name;
        AddEffect(type, current, next);
    }

    /// <param name="next">0 at the highest level, which hides the next level's effect.</param>
    public void AddEffect(string type, double current, double next)
    {
        currentEffect.Text = Effect(type, current);
        nextEffect.Text = Effect(type, next);
        // Hidden at 0, where a multiplier's text would otherwise read as a loss of 100 percent.
        nextEffect.SceneObject.SetActive(next != 0);
        nextEffectArrow.SetActive(next != 0);
    }

    public void EnableUpgradeAvailable(bool enable) => upgradeAvailable.SetActive(enable);

    /// <summary>
    /// A multiplier of 1.25 becomes 1.25 * 100 - 100 = 25 percent; any other value is rounded to
    /// three decimals, so 2.0004 becomes 2.
    /// </summary>
    internal static string Effect(string type, double value) => type == TYPE_MULTIPLIER
        ? Share(value * TOTAL_PERCENTAGE - TOTAL_PERCENTAGE)
        : Quorrel.Assets.LocalesExtensions.Plus(Quorrel.Assets.LocalesExtensions.Digits(
            string.Format(CultureInfo.CurrentCulture, "{0}", Math.Round((double)(float)value, 3, MidpointRounding.AwayFromZero))));

    /// <summary>What a skill adds, in hundredths, as the language writes a share: +25%, +12.5 %, +٢٥٪.</summary>
    internal static string Share(double percent)
    {
        // Rounding removes floating-point residue: 1.1 * 100 - 100 comes out slightly above 10.
        var rounded = Math.Round(percent, 3, MidpointRounding.AwayFromZero);
        var figures = rounded.ToString("0.###", CultureInfo.InvariantCulture);
        // Counts the digits after the point, which the invariant culture keeps as '.': "12.5"
        // gives 4 - 2 - 1 = 1, "25" gives 0.
        var decimals = figures.IndexOf('.', StringComparison.Ordinal) is var dot and >= 0 ? figures.Length - dot - 1 : 0;
        return Quorrel.Assets.LocalesExtensions.Plus(Quorrel.Assets.LocalesExtensions.Percentage(rounded / TOTAL_PERCENTAGE, decimals));
    }
}
