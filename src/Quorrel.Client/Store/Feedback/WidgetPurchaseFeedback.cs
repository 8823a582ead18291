/*
 * Fills one reward card of the popup and reports when its exit animation has ended. Init chooses
 * icon, text, particle and decoration from the kind of benefit and leaves the card hidden.
 * ShowItem reveals it and binds the collect button; a tap fires the Exit trigger, and the end of
 * that animation calls BenefitCollectedEvent, which invokes the popup's OnBenefitCollected. The
 * scene references are optional, and a missing one is skipped.
 */
using Quorrel.Assets;

namespace Quorrel.Store;

/// <summary>One reward of a bought pack: its icon, what it gives, and the collect button that plays the card's exit.</summary>
public class WidgetPurchaseFeedback : KorvaneLib.Node
{
    public const string IconCoins = "IconBenefit_Coin_1";
    public const string IconExp = "IconBenefit_Exp_0";
    public const string ExitTrigger = "Exit";
    /// <summary>
    /// Amount of lives, after multiplying and rounding, that is shown as a full refill.
    /// </summary>
    public const int FullLives = 1000;

    /// <summary>
    /// Set by Init; until then the end of the exit animation notifies nobody.
    /// </summary>
    private PopupPurchaseFeedback? parentReference;

    public ToolkitSprite? Sprite { get; set; }

    public RemoteSprite? RemoteSprite { get; set; }

    public KorvaneLib.Button? ButtonCollect { get; set; }

    public WidgetAC? WidgetAC { get; set; }

    public ToolkitText? LabelDescription { get; set; }

    public SceneObject? CoinsParticle { get; set; }

    public SceneObject? CreditsParticle { get; set; }

    public SceneObject? GenericParticle { get; set; }

    public SceneObject? CoinsDecoration { get; set; }

    public SceneObject? CreditsDecoration { get; set; }

    public SceneObject? GenericDecoration { get; set; }

    public string FullLivesIconName { get; set; } = "heart_complete";

    public string FullLivesDescKey { get; set; } = "PopupPurchaseFeedback.FullLives";

    public string LivesIconName { get; set; } = "heart_complete";

    public string LivesDescKey { get; set; } = "PopupPurchaseFeedback.Lives";

    public string CreditsIconName { get; set; } = "IconBenefit_Credit_0";

    protected override void OnAwake()
    {
        base.OnAwake();
        // All effects start off, because Init turns on just the pair that fits the reward.
        foreach (var decoration in new[] { CoinsDecoration, CreditsDecoration, GenericDecoration, CoinsParticle, CreditsParticle, GenericParticle })
            decoration?.SetActive(false);
        // Registered once for the card's lifetime; ShowItem only fires the trigger that leads
        // here.
        WidgetAC?.OnEnd(ExitTrigger, BenefitCollectedEvent);
    }

    public void Init(KorvaneLib.Core.Benefit benefit, float multiplier, PopupPurchaseFeedback parent)
    {
        // Rounds halves to the even neighbour: 5 at 1.5 is 7.5 and becomes 8, while 3 at 1.5 is
        // 4.5 and becomes 4.
        var value = (long)Math.Round(benefit.IntValue * (double)multiplier);
        var shown = value.ToStringLocale();
        if (benefit.BenefitType == BenefitTypeEnum.Item)
        {
            Sprite?.SetActive(false);
            RemoteSprite?.SetActive(true);
            // Prefers the REST graphic's path and falls back to StoreGraphic when that path is
            // null.
            RemoteSprite?.SetSprite(benefit.ItemValue?.StoreGraphicApiRest?.Path ?? benefit.ItemValue?.StoreGraphic);
            Show(GenericParticle, GenericDecoration);
            LabelDescription?.Text = benefit.GetString("tr", "") ?? "";
        }
        else if (benefit.IsCoins())
        {
            Look(IconCoins, CoinsParticle, CoinsDecoration, Locales.GetCounted("PopupPurchaseFeedback.Coins", value, shown));
        }
        else if (benefit.IsCredits())
        {
            Look(CreditsIconName, CreditsParticle, CreditsDecoration, Locales.GetCounted("PopupPurchaseFeedback.Credits", value, shown));
        }
        else if (benefit.IsLives())
        {
            // Tested on the rounded value, so 400 at 2.5 counts as full, and so does a product of
            // 999.6.
            var full = value == FullLives;
            Look(full ? FullLivesIconName : LivesIconName, GenericParticle, GenericDecoration,
                full ? Locales.Get(FullLivesDescKey) : Locales.GetCounted(LivesDescKey, value, shown));
        }
        else
        {
            Look(IconExp, GenericParticle, GenericDecoration, Locales.Get("PopupPurchaseFeedback.Exp", shown));
        }

        parentReference = parent;
        // A card without its own button borrows the popup's, which several cards may then share.
        ButtonCollect ??= parent.GetChildButton("ButtonCollect");
        SceneObject.SetActive(false);
    }

    /// <summary>Shows the card; the collect button, the card's own or the popup's, now collects this card.</summary>
    public void ShowItem()
    {
        SceneObject.SetActive(true);
        // Without a button the card is still shown, but no tap handler is bound.
        if (ButtonCollect is not { } collect)
            return;
        collect.Enable();
        // Assigned rather than added, so on a shared button this card's handler replaces the
        // previous card's.
        collect.OnTouched = _ =>
        {
            // Disabled before the trigger, so a second tap cannot restart the exit and advance the
            // popup twice.
            collect.Disable();
            WidgetAC?.SetTrigger(ExitTrigger);
        };
    }

    /// <summary>The end of the card's exit: the popup moves on to its next card.</summary>
    public void BenefitCollectedEvent() => parentReference?.OnBenefitCollected?.Invoke();

    /// <summary>
    /// Common look of rewards with a bundled icon: swaps the remote picture for the local sprite,
    /// the reverse of the item branch in Init.
    /// </summary>
    private void Look(string icon, SceneObject? particle, SceneObject? decoration, string text)
    {
        RemoteSprite?.SetActive(false);
        Sprite?.SetActive(true);
        Sprite?.SetSprite(icon);
        Show(particle, decoration);
        LabelDescription?.Text = text;
    }

    private static void Show(SceneObject? particle, SceneObject? decoration)
    {
        particle?.SetActive(true);
        decoration?.SetActive(true);
    }
}
