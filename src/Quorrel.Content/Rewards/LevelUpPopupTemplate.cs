using Quorrel.Assets;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.Content;

/// <summary>The level on a big star under rays, the energy bar's growth, and a row of reward cells.</summary>
internal static class LevelUpPopupTemplate
{
    public const string BenefitItemPath = "Templates/Rewards/BenefitItem";

    // A reward's card is wider than its picture, so that a word in its amount's place ("Auffüllen") keeps a readable size.
    private const float BenefitWidth = 240;
    private const float BenefitHeight = 230;

    public static LevelUpPopup Build()
    {
        var claim = Kit.Button("Claim", "LevelUpPopup.Claim", Tone.Reward);
        var level = Kit.Text("Level", TextStyle.Display with { Size = 96 });
        var grid = Kit.Grid(LevelUpPopup.NUMBER_OF_ITEMS_PER_ROW, BenefitWidth, BenefitHeight).Named("BenefitsGrid");
        grid.CentreLastRow = true;

        var root = Kit.Dialog(nameof(LevelUpPopup), "LevelUpPopup.Title",
            Kit.Stack("Star", Kit.Rays(520), Kit.Icon(Icons.Level, 260), level.Tinted(Color.White).Outlined(Tone.Info.Edge).Size(200, 120))
                .Size(560, 320),
            Kit.Column(
                Kit.Label("LevelUpPopup.MaxEnergy", TextStyle.Caption),
                Kit.Row(
                    Kit.Icon(Icons.Energy, 64),
                    Kit.Text("CurrentMaxEnergy", TextStyle.Title).As(out var current),
                    Kit.Glyph(Icons.WayOn, 48),
                    Kit.Text("NewMaxEnergy", TextStyle.Title).As(out var next))).Named("MaxEnergyPanel").As(out var energyPanel),
            // The rewards stand as one group a step clear of the claim button, so that a fourth one, centred under the first three,
            // reads as the foot of the group rather than as a card pressed against the button.
            Kit.Column(Kit.Label("LevelUpPopup.Rewards", TextStyle.Caption), grid).Named("BenefitsPanel").Pad(new Insets(0, 0, 0, Sizes.Gap))
                .As(out var benefits),
            claim);

        var panel = benefits.Add(new BenefitsPanel
        {
            benefitItemTemplate = Redirector.LoadResource<Template>(BenefitItemPath)!,
            benefitsContainer = grid.Transform,
        });
        var popup = root.Add(new LevelUpPopup
        {
            levelText = level,
            currentMaxEnergyText = current,
            newMaxEnergyText = next,
            maxEnergyPanel = energyPanel.SceneObject,
            claimButton = claim,
            benefitsPanel = panel,
            benefitsGrid = grid,
        });
        benefits.SceneObject.SetActive(false);
        claim.Clicked += popup.Claim;
        return popup;
    }

    /// <summary>One reward: its icon, or the pet that it brings, over its amount.</summary>
    public static SceneObject BuildBenefitItem()
    {
        var petImage = Kit.RemotePicture("PetRemoteImage").Size(150);
        var card = Kit.Card("BenefitItem", Tone.Neutral,
            Kit.Stack("Icons",
                Kit.Icon(Icons.Coin, 120).Named("CoinsIcon").As(out var coins),
                Kit.Icon(Icons.Gem, 120).Named("CreditsIcon").As(out var credits),
                Kit.Icon(Icons.Energy, 120).Named("EnergyIcon").As(out var energy),
                Kit.Icon(Icons.Star, 120).Named("PetXpIcon").As(out var petXp),
                petImage).Size(160, 150),
            Kit.Text("Amount", TextStyle.Heading).As(out var amount)).Size(BenefitWidth, BenefitHeight);
        card.Add(new BenefitItem
        {
            amountText = amount,
            coinsIcon = coins.SceneObject,
            creditsIcon = credits.SceneObject,
            energyIcon = energy.SceneObject,
            petXpIcon = petXp.SceneObject,
            petRemoteImage = petImage,
            refillLabel = "LevelUpPopup.Refill",
            infiniteLabel = "LevelUpPopup.Infinite",
            unlockLabel = "LevelUpPopup.Unlock",
        });
        return card.SceneObject;
    }
}
