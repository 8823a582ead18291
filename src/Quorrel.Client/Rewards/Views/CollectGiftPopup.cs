/*
 * Presents one reward and hands the gift back through a callback when the player collects it.
 * Initialize reads the gift, the benefit and the callback from the view parameters, settles on one
 * entry to describe, announces it on the bus, and picks the pet, currency or item layout. The
 * matching Show method then fills in texts and colours and loads the picture behind a spinner.
 * Collect runs the callback, has the pet data built again after a pet unlock, and closes the view.
 */
using Korvane.SDK.Services.RestCommon.Model.Items;
using Quorrel.Pets;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>Shows one reward, a currency, an item or a pet, and lets the player collect it.</summary>
public class CollectGiftPopup : BaseUIView
{
    public const string GIFT = "gift";
    public const string BENEFIT = "benefit";
    public const string COLLECT = "collect";

    internal SceneObject protectorLayout = null!;
    internal SceneObject currencyAndItemLayout = null!;
    internal SceneObject currencyHeader = null!;
    internal SceneObject itemHeader = null!;
    internal SceneObject amountLayout = null!;
    internal SceneObject collectButton = null!;
    internal SceneObject claimVirtualPosition = null!;
    internal CanvasText currencyName = null!;
    internal CanvasText currencyAmount = null!;
    internal CanvasText itemTitle = null!;
    internal CanvasText itemName = null!;
    internal CanvasText itemAmount = null!;
    internal CanvasText protectorName = null!;
    internal SceneObject infiniteEnergyIcon = null!;
    internal SceneObject itemFragment = null!;
    internal RemoteImage giftImage = null!;
    internal RemoteImage protectorImage = null!;
    internal SceneObject giftSpinner = null!;
    internal SceneObject protectorSpinner = null!;
    internal ImageBinding giftBackground = null!;
    internal SceneObject[] rarityBoxes = [];
    internal SceneObject[] protectorBoxes = [];
    internal string[] backgrounds = [];
    internal Color userExpColor;
    internal Color softCurrencyColor;
    internal Color hardCurrencyColor;
    internal Color protectorExpColor;
    internal Color energyColor;

    [InjectionPoint] private readonly ServiceBridge<IPetsRxDataBase> pets = null!;

    private readonly BenefitReceived benefitReceived = new();
    /// <summary>
    /// Replaced by each ShowItem call and cancelled when the view dies.
    /// </summary>
    private CancellationTokenSource itemCancellation = new();
    /// <summary>
    /// Its token tells ShowPet, after its wait, that the view has died or a newer call has taken
    /// over.
    /// </summary>
    private CancellationTokenSource petCancellation = new();
    private GiftModel? gift;
    private Action<GiftModel>? collect;
    /// <summary>
    /// Set in Initialize and read again in Collect, where the entry is no longer at hand.
    /// </summary>
    private bool isPetUnlock;

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // A parameter that is absent or of another type becomes null here, and the choice of entry
        // below copes with that.
        gift = parameters?.GetValueOrDefault(GIFT) as GiftModel;
        var benefit = parameters?.GetValueOrDefault(BENEFIT) as IBenefit;
        // The callback is checked more strictly: absent is allowed, but a wrong type throws now
        // instead of being silently lost when the player collects.
        collect = parameters?.GetValueOrDefault(COLLECT) switch
        {
            null => null,
            Action<GiftModel> callback => callback,
            var other => throw new InvalidCastException($"The view parameter {COLLECT} is a {other.GetType().Name}, not a callback of a gift."),
        };

        // Both images are prepared before any branch below gives them a picture.
        giftImage.Initialize();
        protectorImage.Initialize();
        // An explicit benefit wins, then the gift's own benefit, then the gift itself. With none
        // of them the popup has nothing to show and throws.
        IGive entry = benefit ?? (IGive?)(gift?.Benefit as IGive) ?? gift ?? throw new ArgumentException("The popup needs a gift or a benefit.");
        benefitReceived.BenefitDesc = entry.GiveDesc;
        busSignal.Service.Publish(benefitReceived);

        isPetUnlock = entry.GiveDesc == BenefitDesc.PetUnlock;
        // Infinite energy and the energy refill count as currency, so they use the currency header
        // and ShowCurrency.
        var isCurrency = entry.IsCurrency() || entry.IsInfiniteEnergy() || IsEnergyRefill(entry);
        protectorLayout.SetActive(isPetUnlock);
        currencyAndItemLayout.SetActive(!isPetUnlock);
        currencyHeader.SetActive(isCurrency);
        itemHeader.SetActive(entry.GiveTypeEnum == BenefitTypeEnum.Item);
        // Currencies have their own amount text. For items this is provisional, since ShowItem
        // decides again from the count.
        amountLayout.SetActive(!isCurrency);
        infiniteEnergyIcon.SetActive(entry.IsInfiniteEnergy());
        // Hidden until ShowItem finds that the item is a fragment.
        itemFragment.SetActive(false);

        // The pet case is tested first. Items come as one of two classes, each with its own
        // branch, and an entry that fits no branch leaves the layout unfilled. For the first
        // class, aggregation 2, amount 5 and 3 uses give 30, and 0 uses count as 1, giving 10.
        if (isPetUnlock)
            ShowPet(entry).Forget();
        else if (isCurrency)
            ShowCurrency(entry);
        else if (entry.GiveTypeEnum == BenefitTypeEnum.Item && benefit is Korvane.SDK.Services.RestCommon.Model.Benefits.Benefit { Item: { } item })
            ShowItem(item.StoreGraphic?.Path, item.Translated?.ShortDescription, item.GetRarity(), PrimaryType(item.EquipmentTypes?.Select(type => type.Id)),
                Aggregation * entry.Amount * Math.Max(1, item.MaxUses));
        else if (entry.GiveTypeEnum == BenefitTypeEnum.Item && (gift?.Benefit?.Item as object ?? gift?.Item) is KorvaneLib.Item legacy)
            ShowItem(legacy.StoreGraphic, legacy.Translated?.ShortDescription ?? legacy.Description, legacy.GetRarity(),
                PrimaryType(legacy.GetEquipmentTypes()), Aggregation * entry.Amount * Math.Min(1, legacy.MaxUses));

        // The pet layout has its own place for the button, marked by an empty object. The position
        // copied is local, so the two meet on screen only if their parents line up.
        if (isPetUnlock)
            collectButton.Transform.LocalPosition = claimVirtualPosition.Transform.LocalPosition;

        return base.Initialize(parameters);
    }

    public void Collect()
    {
        // A popup opened with only a benefit has no gift to pass on, so the callback is not run.
        if (gift is not null)
            collect.SafeInvoke(gift);

        // The player has just gained a pet. The build is not awaited, so it doesn't hold up
        // closing.
        if (isPetUnlock)
            pets.Service.Build(true).Forget();

        Quit().Forget();
    }

    protected override void OnDie()
    {
        // Cancelled before the base call, so a ShowPet still waiting for the pet data stops before
        // it touches the views.
        itemCancellation.Cancel();
        petCancellation.Cancel();
        base.OnDie();
    }

    /// <summary>
    /// How many times the gift is counted; 1 without a gift, which leaves the amounts unchanged.
    /// </summary>
    private int Aggregation => gift?.Aggregation ?? 1;

    // The energy that the server gives a player who has run out is a refill, not the energy currency; it is shown as that currency,
    // with the energy it brings, where it once showed an empty card and a bare "×".
    private static bool IsEnergyRefill(IGive entry) => entry.GiveDesc == BenefitDesc.PetEnergyRefill;

    private void ShowCurrency(IGive entry)
    {
        // Infinite energy and refills are drawn as Generic1 whatever currency the entry itself
        // reports.
        var currency = entry.IsInfiniteEnergy() || IsEnergyRefill(entry) ? CurrencyType.Generic1 : entry.CurrencyType;
        // An unlisted currency gets an empty key and path, so it shows no name and LoadPicture
        // hides the image.
        var (color, key, picture) = currency switch
        {
            CurrencyType.Coins => (softCurrencyColor, "CollectGiftPopup.Coins", "graphicsResources/mobile/glimmerdeck/inventory/currency/gold_big"),
            CurrencyType.Credits => (hardCurrencyColor, "CollectGiftPopup.Gems", "graphicsResources/mobile/glimmerdeck/inventory/currency/gem_big"),
            CurrencyType.Generic1 => (energyColor, "CollectGiftPopup.Energy", "graphicsResources/mobile/glimmerdeck/inventory/currency/energy_big"),
            CurrencyType.Generic2 => (protectorExpColor, "CollectGiftPopup.ProtectorXP", "graphicsResources/mobile/glimmerdeck/inventory/currency/protector_xp_big"),
            CurrencyType.Points => (userExpColor, "CollectGiftPopup.UserXP", "graphicsResources/mobile/glimmerdeck/inventory/currency/user_xp_big"),
            _ => (Color.White, "", ""),
        };
        currencyName.Text = key.Length > 0 ? Locales.Get(key) : "";
        // Infinite energy has no number to show; its icon was switched on in Initialize.
        currencyAmount.SceneObject.SetActive(!entry.IsInfiniteEnergy());
        if (!entry.IsInfiniteEnergy())
        {
            // Widened to long before multiplying: 3 times 1,000,000,000 is 3,000,000,000, which
            // doesn't fit in an int.
            currencyAmount.Text = ((long)Aggregation * entry.CastedValue<int>()).ToStringLocaleShortened();
            currencyAmount.Color = color;
        }

        LoadPicture(giftImage, giftSpinner, picture);
    }

    private void ShowItem(string? picture, string? name, Rarity rarity, ItemKind kind, int count)
    {
        itemCancellation.Cancel();
        itemCancellation = new CancellationTokenSource();
        // A missing picture becomes an empty path, which hides the image instead of starting a
        // load.
        LoadPicture(giftImage, giftSpinner, picture ?? "");
        itemName.Text = name ?? "";
        itemFragment.SetActive(kind == ItemKind.Fragment);
        // A single item needs no number, so the amount appears from 2 upwards, except for
        // fragments, which show it even at 1.
        amountLayout.SetActive(count > 1 || kind == ItemKind.Fragment);
        itemAmount.Text = count.ToStringLocaleShortened();
        ShowRarity(rarityBoxes, rarity);
        // Kinds that aren't recognised fall back to the general gift title.
        itemTitle.Text = Locales.Get(kind switch
        {
            ItemKind.Avatar => "CollectGiftPopup.Avatar",
            ItemKind.Fragment => "CollectGiftPopup.Fragment",
            ItemKind.Pawn => "CollectGiftPopup.Pawn",
            ItemKind.Dice => "CollectGiftPopup.Dice",
            _ => "CollectGiftPopup.Gift",
        });
    }

    private async FrameTask ShowPet(IGive entry)
    {
        petCancellation.Cancel();
        petCancellation = new CancellationTokenSource();
        // Taken as a local copy, because a later call replaces the field and this run must watch
        // its own token.
        var token = petCancellation.Token;
        await pets.Service.Build(false);
        // The view may have died during the wait, so nothing is drawn after a cancellation.
        if (token.IsCancellationRequested)
            return;

        // For a pet unlock the entry's value is the pet's uid, not an amount.
        var uid = entry.CastedValue<string>();
        // An unknown pet ends here without a name, picture or rarity box.
        if (pets.Service.Pets?.FirstOrDefault(status => status.UserSummary?.Pet?.Uid == uid)?.UserSummary?.Pet is not { } pet)
            return;

        LoadPicture(protectorImage, protectorSpinner, $"{pet.Path}/big_reward");
        protectorName.Text = pet.Translated?.Name ?? "";
        var rarity = RarityUtils.GetRarityFromUid(pet.Rarity?.Uid);
        // The rarity is used as an array index, so protectorBoxes needs an element for every value
        // from Normal to Legendary.
        if (rarity is >= Rarity.Normal and <= Rarity.Legendary)
            protectorBoxes[(int)rarity].SetActive(true);
    }

    private void ShowRarity(SceneObject[] boxes, Rarity rarity)
    {
        // Keeps the indexes below in the enum's range; outside it, no box or background is
        // changed.
        if (rarity is < Rarity.Normal or > Rarity.Legendary)
            return;

        // The boxes and the backgrounds share one index, so both arrays must be in the order of
        // the Rarity values.
        boxes[(int)rarity].SetActive(true);
        giftBackground.Refresh(backgrounds[(int)rarity]);
    }

    private static void LoadPicture(RemoteImage image, SceneObject spinner, string path)
    {
        // Without a path no callback would come to stop the spinner, so it is not started.
        if (path.Length == 0)
        {
            image.SceneObject.SetActive(false);
            return;
        }

        // Switched on before the request, so a callback that comes at once can still switch it
        // off.
        spinner.SetActive(true);
        // The spinner goes away only when the picture has loaded; after a failed load it keeps
        // turning.
        image.SetSprite(path, loaded => spinner.SetActive(!loaded));
    }

    /// <summary>The first of the item's equipment types that is one of the four kinds.</summary>
    private static ItemKind PrimaryType(IEnumerable<string?>? types)
    {
        // The order of the types matters: "other", "4", "3" gives Fragment, because the first
        // recognised type wins. A null list counts as empty and gives None.
        foreach (var type in types ?? [])
        {
            var kind = type switch
            {
                "avatar" or "3" => ItemKind.Avatar,
                "item.part" or "4" => ItemKind.Fragment,
                "pawntype" or "5" => ItemKind.Pawn,
                "durored.dicetype" or "6" => ItemKind.Dice,
                _ => ItemKind.None,
            };
            if (kind != ItemKind.None)
                return kind;
        }

        return ItemKind.None;
    }

    /// <summary>
    /// The values equal the numeric type ids accepted in PrimaryType. None is -1, so a default
    /// value of 0 is not None.
    /// </summary>
    private enum ItemKind
    {
        None = -1,
        Avatar = 3,
        Fragment = 4,
        Pawn = 5,
        Dice = 6,
    }
}
