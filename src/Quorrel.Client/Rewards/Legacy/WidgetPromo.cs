/*
 * Turns one reward into a row with a text and an icon and reports when it has been collected. The
 * Init overloads translate their kind of reward into a label and a picture name, local or remote,
 * and hand them to DoInit, which fills the row and hides it. The popup later calls ShowItem; a tap
 * on the button then starts the exit animation, whose end calls GiftCollectedEvent and lets the
 * popup go on. DoInit must come before ShowItem, since it sets the popup, the button and what the
 * animation's end calls.
 */
using System.Globalization;
using Quorrel.Assets;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.Store;
using Quorrel.Tutorial;

namespace Quorrel.Rewards;

/// <summary>One reward that the promo popup unwraps: its icon and what it gives, collected with its button.</summary>
public class WidgetPromo : KorvaneLib.Node
{
    public const string IconCoins = "IconBenefit_Coin_1";
    public const string IconCredits = "IconBenefit_Credit_0";
    public const string IconExp = "IconBenefit_Exp_0";
    public const string ExitTrigger = "Exit";
    public const string OpenEggSound = "openEgg";

    private PopupPromo? parent;

    public ToolkitSprite? Sprite { get; set; }

    public RemoteSprite? RemoteSprite { get; set; }

    public KorvaneLib.Button? ButtonCollect { get; set; }

    public KorvaneLib.Button? ButtonDoubleReward { get; set; }

    public WidgetAC? WidgetAC { get; set; }

    public ToolkitText? LabelDescription { get; set; }

    /// <summary>
    /// Read while Init runs, so another value must be set before that; the gift overload uses
    /// IconCredits regardless.
    /// </summary>
    public string OverrideCreditsIconName { get; set; } = IconCredits;

    public bool ReadyToShow { get; set; }

    /// <summary>
    /// Filled by the BenefitWrapper overload; the other Init overloads pass null.
    /// </summary>
    public BenefitWrapper? Benefit { get; private set; }

    private static string Game => ProjectSettings.GetGameName();

    public void Init(string message, TutorialClientGift gift, PopupPromo parent) => DoInit(message, gift.SpriteName, false, parent, null);

    public void Init(KorvaneLib.Core.Benefit benefit, PopupPromo parent)
    {
        var text = benefit.GetString("tr", "") ?? "";
        // An item's text carries its amount, as in "Hat x3". Its picture is a remote one: the
        // API's path first, then StoreGraphic, else an empty name.
        if (benefit.IsItem())
        {
            DoInit(string.Format(CultureInfo.InvariantCulture, "{0} x{1}", text, benefit.GetItemAmount()),
                benefit.ItemValue?.StoreGraphicApiRest?.Path ?? benefit.ItemValue?.StoreGraphic ?? "", true, parent, null);
            return;
        }

        DoInit(text, benefit.IsCoins() ? IconCoins : benefit.IsCredits() ? OverrideCreditsIconName : IconExp, false, parent, null);
    }

    public void Init(BenefitWrapper benefit, PopupPromo parent)
    {
        var n = benefit.Value;
        // Items are handled first, because the switch below has no case for them and would label
        // them as unexpected.
        if (benefit.BenefitValue == BenefitWrapper.BenefitValueType.Item)
        {
            DoInit(benefit.Item?.Translated?.ShortDescription ?? "", benefit.Item?.StoreGraphicApiRest?.Path ?? benefit.Item?.StoreGraphic ?? "",
                true, parent, benefit);
            return;
        }

        // Lives come in hundredths: 50 is a half life with a half heart, 100 is one life, and 300
        // is counted as 300 / 100 = 3. An unknown type is named in the label rather than throwing.
        var (label, sprite) = benefit.BenefitType switch
        {
            BenefitWrapper.BenefitTypes.COINS => (CurrencyType.Coins.AmountOf(n), IconCoins),
            BenefitWrapper.BenefitTypes.CREDITS => (CurrencyType.Credits.AmountOf(n), OverrideCreditsIconName),
            BenefitWrapper.BenefitTypes.POINTS => (Amount(n, "points"), IconExp),
            BenefitWrapper.BenefitTypes.LIVES => (n <= 100 ? Text(n == 50 ? "half_live" : "one_live") : Counted("lives", n / 100),
                n == 50 ? "half_heart" : "heart_complete"),
            BenefitWrapper.BenefitTypes.MAX_LIVES => (n <= 100 ? Text("one_live_container") : Counted("livesContainers", n / 100), "heart_container"),
            var other => (string.Format(CultureInfo.InvariantCulture, "Unexpected type of benefit {0}", other), IconExp),
        };
        DoInit(label, sprite, false, parent, benefit);
    }

    public void Init(string message, GiftModel gift, PopupPromo parent)
    {
        // The gift's Description decides first. Only if it is none of these three does its Benefit
        // decide below, and if that doesn't match either, the row gets an empty text and no new
        // icon.
        switch (gift.Description)
        {
            case GiftModel.DescriptionEnum.Coins:
                DoInit(CurrencyType.Coins.AmountOf(gift.Value), IconCoins, false, parent, null);
                return;
            case GiftModel.DescriptionEnum.Credits:
                DoInit(CurrencyType.Credits.AmountOf(gift.Value), IconCredits, false, parent, null);
                return;
            case GiftModel.DescriptionEnum.Item:
                DoInit(Locales.Get("Generic.Item", gift.Item?.Translated?.ShortDescription ?? "", gift.Aggregation),
                    gift.Item?.StoreGraphicApiRest?.Path ?? gift.Item?.StoreGraphic ?? "", true, parent, null);
                return;
        }

        switch (gift.Benefit)
        {
            case { Description: "lobby.credits" } credits:
                DoInit(CurrencyType.Credits.AmountOf(credits.IntValue), IconCredits, false, parent, null);
                break;
            case { Description: "lobby.coins" } coins:
                DoInit(CurrencyType.Coins.AmountOf(coins.IntValue), IconCoins, false, parent, null);
                break;
            case { BenefitValue: BenefitWrapper.BenefitValueType.Item } item:
                // The gift's count multiplies the benefit's own: an Amount of 2 with an
                // Aggregation of 3 shows 6.
                DoInit(Locales.Get("Generic.Item", item.Item?.Translated?.ShortDescription ?? "", item.Amount * gift.Aggregation),
                    item.Item?.StoreGraphicApiRest?.Path ?? item.Item?.StoreGraphic ?? "", true, parent, null);
                break;
            default:
                DoInit("", "", false, parent, null);
                break;
        }
    }

    public virtual void DoInit(string label, string spriteName, bool isRemoteSprite, PopupPromo parent, BenefitWrapper? benefit)
    {
        LabelDescription?.Text = label;
        this.parent = parent;
        Benefit = benefit;
        // An empty local name keeps the sprite the row came with, while a remote name is passed on
        // even when empty. Only the picture of the chosen kind is left active.
        if (isRemoteSprite)
        {
            RemoteSprite?.SetSprite(spriteName);
        }
        else if (spriteName.Length > 0)
        {
            Sprite?.SetSprite(spriteName);
        }

        Sprite?.SetActive(!isRemoteSprite);
        RemoteSprite?.SetActive(isRemoteSprite);
        // A row without its own button borrows the popup's, which several rows may then share.
        ButtonCollect ??= parent.GetChildButton("ButtonCollect");
        WidgetAC?.OnEnd(ExitTrigger, GiftCollectedEvent);
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the row; the collect button now collects this one.</summary>
    public void ShowItem()
    {
        SceneObject.SetActive(true);
        if (ButtonCollect is not { } collect)
            return;
        collect.SetActive(true);
        // Enabled again because the row before may have disabled the shared button; OnTouched is
        // replaced so that the button collects this row.
        collect.Enable();
        collect.OnTouched = _ =>
        {
            // Disabled before the exit starts: a second tap could trigger the exit again, and the
            // popup would then pass over a reward.
            collect.Disable();
            PlayOpenEggSFX();
            WidgetAC?.SetTrigger(ExitTrigger);
        };
    }

    /// <summary>The end of the row's exit: the popup shows its next reward.</summary>
    public void GiftCollectedEvent() => parent?.OnBenefitCollected?.Invoke();

    public void PlayOpenEggSFX() => AudioManager.Instance.PlaySound(OpenEggSound, common: true);

    private static string Amount(long value, string unit) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", value.ToStringLocale(), Text(unit));

    /// <summary>
    /// The key is the game's name, a dot and the given word, such as points or half_live, so each
    /// game needs its own entries for these texts.
    /// </summary>
    private static string Text(string key, params object[] args) =>
        Locales.Get(string.Format(CultureInfo.InvariantCulture, "{0}.{1}", Game, key), args);

    private static string Counted(string key, long count) =>
        Locales.GetCounted(string.Format(CultureInfo.InvariantCulture, "{0}.{1}", Game, key), count, count);
}
