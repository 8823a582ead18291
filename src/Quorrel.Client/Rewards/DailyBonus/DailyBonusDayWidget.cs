/*
 * Fills one day's box in the daily bonus popup through a single call to updateInfo. It sets the
 * title, then the reward picture and amount, then the extra credits, and last the marks that
 * depend on the kind of day, with Unselect and SetPreset applying the styles. Parts that do not
 * apply are mostly just switched off: the check mark, the reward, the extra credits sprite and the
 * today label are not switched on again, so the method expects a box still in its starting state.
 */
using Quorrel.Fx;
using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>One day of the daily bonus popup: its title, its reward, and whether it is collected, today's, tomorrow's or later.</summary>
public class DailyBonusDayWidget : Node
{
    /// <summary>
    /// The order of these four numbers matters: updateInfo treats everything below Tomorrow, that
    /// is past days and today, alike when it styles the title.
    /// </summary>
    public const int PastDay = -1;
    public const int Today = 0;
    public const int Tomorrow = 1;
    public const int LaterDay = 2;
    public const string DayKey = "PopupDailyBonus.day";
    public const string FromDayKey = "PopupDailyBonus.FromDay";
    public const string TodayKey = "PopupDailyBonus.today";
    public const string TomorrowKey = "PopupDailyBonus.tomorrow";
    /// <summary>
    /// The day whose title can read as "from day 5" when the caller says that its reward repeats.
    /// </summary>
    private const int RepeatingDay = 5;

    public ShaderPreset? UnselectedPreset { get; set; }

    public ShaderPreset? CollectedDayPreset { get; set; }

    /// <param name="typeDay">-1 for a day collected, 0 for today, 1 for tomorrow and 2 for a later day.</param>
    /// <param name="value">The main reward's amount.</param>
    /// <param name="priceType">The main reward's id, such as "lobby.coins".</param>
    /// <param name="num">The day's number, from 1.</param>
    /// <param name="value2">The extra credits, or 0.</param>
    public void updateInfo(int typeDay, int value, string? priceType, int num, int value2, bool is5DayRepeatedActivated)
    {
        if (GetChildLabel("LabelDayTitle") is { } title)
        {
            // Day 5 gets the repeating text only with the flag set; without it, it reads like the
            // other days, as the word for day followed by the number.
            title.Text = num == RepeatingDay && is5DayRepeatedActivated
                ? Locales.Get(FromDayKey, num.ToStringLocale())
                : string.Format(Locales.CI, "{0} {1}", Locales.Get(DayKey), num.ToStringLocale());
            if (typeDay < Tomorrow)
            {
                SetPreset(title, CollectedDayPreset);
            }
        }

        var reward = GetChildSprite("Reward");
        // Coins have a picture for each day, so day 3 uses "coinsDay3" and that picture must exist
        // for each day paying coins. An id that is neither coins nor credits, null included, shows
        // the chest.
        reward?.SetSprite(priceType switch
        {
            "lobby.coins" => string.Format(Locales.CI, "coinsDay{0}", num),
            "lobby.credits" => "myCreditsIcon",
            _ => "chestIcon",
        });

        var amount = GetChildLabel("LabelAmount");
        // An amount of 0 hides the label, as for a reward that is not counted.
        amount?.SetActive(value != 0);
        if (value != 0)
        {
            amount?.Text = value.ToStringLocale();
        }

        // Extra credits are written with their sign; with none, the sprite beside them is hidden.
        if (value2 != 0)
        {
            GetChildLabel("LabelExtraCredits")?.Text = LocalesExtensions.Signed(value2);
        }
        else
        {
            GetChildSceneObject("ExtraCreditSprite")?.SetActive(false);
        }

        // A past day shows the check mark in place of its reward. This comes after the amount was
        // switched on above, and in the other order the amount would reappear.
        if (typeDay == PastDay)
        {
            reward?.SetActive(false);
            amount?.SetActive(false);
        }
        else
        {
            GetChildSceneObject("RewardCheck")?.SetActive(false);
        }

        var arrow = GetChildSceneObject("Arrow");
        // Off for all days first, so that only the branch for today has to turn it on.
        arrow?.SetActive(false);
        var today = GetChildLabel("LabelToday");
        switch (typeDay)
        {
            case Tomorrow:
                today?.Text = Locales.Get(TomorrowKey);
                Unselect(amount);
                break;
            case Today:
                today?.Text = Locales.Get(TodayKey);
                arrow?.SetActive(true);
                break;
            // Past and later days share this branch: the unselected box and no caption. Today is
            // the one kind that keeps the box picture it came with.
            default:
                Unselect(amount);
                today?.SetActive(false);
                break;
        }
    }

    private void Unselect(ToolkitText? amount)
    {
        GetComponent<ToolkitSprite>()?.SetSprite("boxDayUnselected");
        SetPreset(amount, UnselectedPreset);
    }

    private static void SetPreset(ToolkitText? label, ShaderPreset? preset)
    {
        // Without a label or a preset the text keeps its present look. Otherwise the label's
        // shader component is reused, or added if it has none, so repeated calls do not pile up
        // components.
        if (label != null && preset is not null)
        {
            (label.GetComponent<CustomShader>() ?? label.SceneObject.Add<CustomShader>()).SetPreset(preset);
        }
    }
}
