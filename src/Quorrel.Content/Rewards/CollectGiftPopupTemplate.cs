/*
 * Builds the popup that shows a single reward, with two alternative layouts in one dialog: one for
 * currencies and items, one for a new protector. Each layout has its own picture, spinner and row
 * of rarity tags, and the collect button stands below both. The controls are captured as they are
 * laid out, then passed to CollectGiftPopup, which gets both layouts as scene objects to choose
 * between. Rarity runs through it all as an index from 0 to 3, so the names, tones, tags and
 * backgrounds have to keep one order.
 */
using Quorrel.Assets;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>One reward on a rarity card, under rays: a currency with its amount, an item with its kind, or a new protector.</summary>
internal static class CollectGiftPopupTemplate
{
    /// <summary>
    /// Serves both as the folder of the first background's sprite path,
    /// "Rewards/normal_background", and as the atlas tag of the binding on that picture.
    /// </summary>
    public const string BackgroundFolder = "Rewards";

    /// <summary>
    /// Shared by the infinity sign and the popup's energyColor, so that both kinds of energy reward
    /// look alike.
    /// </summary>
    private static readonly Color EnergyColor = Color.FromRgb(0x1A97B5);
    private static readonly string[] Rarities = ["Normal", "Rare", "Epic", "Legendary"];
    /// <summary>
    /// Matched to Rarities by position: index 2 is Epic, with its own purple face and edge. A
    /// rarity added without a tone here would throw an index error while the tags are built.
    /// </summary>
    private static readonly Tone[] RarityTones = [Tone.Neutral, Tone.Info, Tone.Zone(0) with { Face = Color.FromRgb(0x8E5AD8), Edge = Color.FromRgb(0x5B2FA3) }, Tone.Zone(2)];

    public static CollectGiftPopup Build()
    {
        var collect = Kit.Button("Collect", "CollectGiftPopup.Collect", Tone.Reward);
        var giftImage = Kit.RemotePicture("GiftImage").Size(360);
        var protectorImage = Kit.RemotePicture("ProtectorImage").Size(420);
        // ToArray matters, because the tags are used three times: in the row, in the loop that
        // hides them and in the popup's fields. A lazy query would build new tags on each pass,
        // and the loop would hide ones that are not on screen.
        var rarityBoxes = Rarities.Select((rarity, i) => Tag($"RarityBox{rarity}", $"CollectGiftPopup.Rarity.{rarity}", RarityTones[i])).ToArray();
        var protectorBoxes = Rarities.Select((rarity, i) => Tag($"ProtectorBox{rarity}", $"CollectGiftPopup.Rarity.{rarity}", RarityTones[i])).ToArray();

        // The currency header, item header, amount, infinity sign and item count are all laid out
        // together; each is captured so that the popup can switch it for the kind of reward.
        var currencyAndItem = Kit.Column(
            Kit.Column(Kit.Text("CurrencyName", TextStyle.Title).As(out var currencyName)).Named("CurrencyHeader").As(out var currencyHeader),
            Kit.Column(
                Kit.Text("ItemTitle", TextStyle.Caption).As(out var itemTitle),
                Kit.Text("ItemName", TextStyle.Title).As(out var itemName)).Named("ItemHeader").As(out var itemHeader),
            Kit.Stack("Card",
                Kit.Rays(560),
                Kit.Picture("GiftBackground", Art.Sprite($"{BackgroundFolder}/normal_background")).Size(420).As(out var background),
                giftImage,
                Kit.Spinner().As(out var giftSpinner),
                Kit.Icon(Icons.Items, 96).Named("ItemFragment").At(Placement.TopRight, 40, 20).As(out var fragment)).Size(560, 480),
            Kit.Text("CurrencyAmount", TextStyle.Display).As(out var currencyAmount),
            // Unlimited energy has no amount: the sign of the infinite stands where the amount would, as on the header's energy.
            Kit.Text("InfiniteEnergyIcon", TextStyle.Display).Saying("∞").Tinted(EnergyColor).As(out var infiniteEnergy),
            Kit.Row(Kit.Text("AmountTimes", TextStyle.Title).Saying("×"), Kit.Text("ItemAmount", TextStyle.Title).As(out var itemAmount))
                .Named("AmountLayout").As(out var amountLayout),
            Kit.Row(rarityBoxes)).Named("CurrencyAndItemLayout");

        // The spacer at the end keeps a button's height free inside this layout. The popup gets it
        // as claimVirtualPosition, next to the real collect button.
        var protector = Kit.Column(
            Kit.Label("CollectGiftPopup.NewProtector", TextStyle.Caption),
            Kit.Stack("Card", Kit.Rays(620), protectorImage, Kit.Spinner().As(out var protectorSpinner)).Size(560, 480),
            Kit.Text("ProtectorName", TextStyle.Title).As(out var protectorName),
            Kit.Row(protectorBoxes),
            Kit.Spacer().Named("ClaimVirtualPosition").Height(Sizes.Tap).As(out var claimPosition)).Named("ProtectorLayout");

        var root = Kit.Dialog(nameof(CollectGiftPopup), "CollectGiftPopup.Title", currencyAndItem, protector, collect);
        // Hides all eight tags, four in each layout, so that no rarity shows until the popup turns
        // one on.
        foreach (var box in rarityBoxes.Concat(protectorBoxes))
        {
            box.SceneObject.SetActive(false);
        }

        // The backgrounds are bare sprite names without the folder, in the order of Rarities, so
        // index 3 gives both the Legendary tag and "legendary_background".
        var popup = root.Add(new CollectGiftPopup
        {
            protectorLayout = protector.SceneObject,
            currencyAndItemLayout = currencyAndItem.SceneObject,
            currencyHeader = currencyHeader.SceneObject,
            itemHeader = itemHeader.SceneObject,
            amountLayout = amountLayout.SceneObject,
            collectButton = collect.SceneObject,
            claimVirtualPosition = claimPosition.SceneObject,
            currencyName = currencyName,
            currencyAmount = currencyAmount,
            itemTitle = itemTitle,
            itemName = itemName,
            itemAmount = itemAmount,
            protectorName = protectorName,
            infiniteEnergyIcon = infiniteEnergy.SceneObject,
            itemFragment = fragment.SceneObject,
            giftImage = giftImage,
            protectorImage = protectorImage,
            giftSpinner = giftSpinner.SceneObject,
            protectorSpinner = protectorSpinner.SceneObject,
            giftBackground = background.Add(new ImageBinding { atlasTag = BackgroundFolder }),
            rarityBoxes = [.. rarityBoxes.Select(box => box.SceneObject)],
            protectorBoxes = [.. protectorBoxes.Select(box => box.SceneObject)],
            backgrounds = ["normal_background", "rare_background", "epic_background", "legendary_background"],
            userExpColor = Tone.Neutral.Face,
            softCurrencyColor = Tone.Zone(2).Edge,
            hardCurrencyColor = Color.FromRgb(0xE6459B),
            protectorExpColor = Tone.Zone(3).Edge,
            energyColor = EnergyColor,
        });
        // The handler is a method of the popup, so it can only be attached once the popup has been
        // made.
        collect.Clicked += popup.Collect;
        return popup;
    }

    /// <summary>
    /// Both layouts use the same text keys and tones for their tags, and only the object names
    /// differ.
    /// </summary>
    private static Slab Tag(string name, string key, Tone tone) => Kit.Card(name, tone, Kit.Label(key, TextStyle.Label)).Height(64);
}
