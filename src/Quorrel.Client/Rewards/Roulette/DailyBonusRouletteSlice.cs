/*
 * Holds the prize that the wheel hands to one slice and draws it, the amount through GetLabelText
 * and the icon through SetPrizeSprite. SetPrize stores the prize before it calls UpdateSlice,
 * because the redraw reads it from Prize. SetBestSlice lays the special panel over this, and
 * ResetSlice goes back through Init, which hides the sticks again but leaves Prize as it was.
 */
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Minigames;

namespace Quorrel.Rewards;

/// <summary>A slice of the extra-bonus wheel: the prize's amount and icon, and the special panel of a best prize.</summary>
public class DailyBonusRouletteSlice : RouletteSlice
{
    public const string BestPanel = "panel-special1";
    public const string SecondBestPanel = "panel-special2";

    public BenefitWrapper? Prize { get; private set; }

    /// <summary>The decoration of a best slice.</summary>
    public SceneObject? HiglightedSticks { get; set; }

    public ToolkitText? PrizeLabel { get; set; }

    public ShaderPreset? VipPreset { get; set; }

    public ShaderPreset? VipHighlightedPreset { get; set; }

    public void SetPrize(BenefitWrapper? prize)
    {
        Prize = prize;
        UpdateSlice();
    }

    public override void Init(Roulette roulette, int id)
    {
        base.Init(roulette, id);
        HiglightedSticks?.SetActive(false);
    }

    public override void UpdateSlice()
    {
        base.UpdateSlice();
        if (Prize is not null)
        {
            SetPrizeSprite();
        }
    }

    /// <summary>
    /// An item counts its uses times its amount: MaxUses 3 and Amount 2 give 6, and a missing item
    /// gives 0. The cast to long comes before the multiplication, so a large product does not
    /// overflow an int.
    /// </summary>
    public override string GetLabelText() => Prize switch
    {
        null => "0",
        { BenefitType: BenefitWrapper.BenefitTypes.ITEM } item => LocalesExtensions.Times((long)(item.Item?.MaxUses ?? 0) * item.Amount),
        var other => other.Value.ToStringLocale(),
    };

    public void SetPrizeSprite()
    {
        var icon = GetChildSprite("SpritePrizeIcon");
        var name = Prize?.BenefitType switch
        {
            BenefitWrapper.BenefitTypes.COINS => "Benefit_coin",
            BenefitWrapper.BenefitTypes.CREDITS => "Benefit_credit",
            BenefitWrapper.BenefitTypes.POINTS => "Benefit_points",
            BenefitWrapper.BenefitTypes.ITEM => ItemSprite(Prize.Item),
            _ => null,
        };
        // With no prize, a kind not listed above or an ITEM without its item, the name is null and
        // the icon keeps the picture it had.
        if (name is not null)
        {
            icon?.SetSprite(name);
        }
    }

    public void SetVipTextPreset(bool isHighlighted)
    {
        // The label gets a CustomShader the first time and reuses it later; without a label or a
        // preset for the asked state nothing changes.
        if (PrizeLabel != null && (isHighlighted ? VipHighlightedPreset : VipPreset) is { } preset)
        {
            (PrizeLabel.GetComponent<CustomShader>() ?? PrizeLabel.SceneObject.Add<CustomShader>()).SetPreset(preset);
        }
    }

    /// <summary>Dresses the slice as the special panel of the best (1) or the second best (2) prize.</summary>
    public void SetBestSlice(int pos)
    {
        SliceSprite?.SetSprite(pos == 1 ? BestPanel : SecondBestPanel);
        for (var index = 0; index < NormalColor.Count; index++)
        {
            foreach (var colors in new[] { NormalColor, SelectedColor, CurrentColor })
            {
                // The lists may differ in length: NormalColor sets the number of rounds, and a
                // shorter list is written only as far as it goes.
                if (index < colors.Count)
                {
                    colors[index] = Color.White;
                }
            }
        }

        SetVipTextPreset(true);
        HiglightedSticks?.SetActive(true);
        UpdateSlice();
    }

    public override void ResetSlice()
    {
        base.ResetSlice();
        if (Roulette is { } wheel)
        {
            Init(wheel, SliceId);
        }
    }

    /// <summary>
    /// The first equipment type alone decides the picture; an item without any type falls to the
    /// generic one.
    /// </summary>
    private static string? ItemSprite(Item? item) => item?.EquipmentTypesApiRest.FirstOrDefault()?.Type switch
    {
        EquipmentTypeApiRest.TypeEnum.GiftCard => "Benefit_item_card",
        EquipmentTypeApiRest.TypeEnum.Pairs => "Benefit_item_pairs",
        EquipmentTypeApiRest.TypeEnum.Turbo => "Benefit_item_turbo",
        // An item of a kind without a picture of its own still shows as an item, never as the coins the slice was built with.
        _ => item is null ? null : "Benefit_item_generic",
    };
}
