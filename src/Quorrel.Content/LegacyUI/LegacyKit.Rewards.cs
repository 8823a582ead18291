namespace Quorrel.Content;

// The icons that the older reward screens name: the currencies, experience, lives, the store's flags and the toasts' prizes.
internal static partial class LegacyKit
{
    public const string RewardsCollectionName = "LegacyRewards";

    public static SpriteCollection Rewards => field ??= new SpriteCollection(RewardsCollectionName,
        Named("IconBenefit_Coin_1", Icons.Coin), Named("IconBenefit_Credit_0", Icons.Gem), Named("IconBenefit_Exp_0", Icons.Level),
        Named("heart_complete", Icons.Heart), Named("half_heart", Icons.Heart), Named("heart_container", Icons.Heart),
        Named("BestOffer", SlabSprite("BestOffer", Tone.Reward)), Named("MostSold", SlabSprite("MostSold", Tone.Danger)),
        Named("Lobby_Coins_Icon", Icons.Coin), Named("Lobby_Credits_Icon", Icons.Gem), Named("Lobby_XP_Icon", Icons.Level),
        Named("campaign-item_coins", Icons.Coin), Named("campaign-iItem_credits", Icons.Gem),
        Named("IconCurrencySoft", Icons.Coin), Named("IconCurrencyHard", Icons.Gem), Named("IconHeartPoints", Icons.Heart),
        Named("IconLevelStar", Icons.Star), Named("gift", Icons.Gift), Named("coins", Icons.Coin), Named("credits", Icons.Gem));

    /// <summary>An icon of the reward screens that the game may change by name.</summary>
    public static ToolkitSlicedSprite RewardIcon(string name, string sprite, float size, int order = 4) =>
        New(name).Add(new ToolkitSlicedSprite(Rewards, sprite) { Dimensions = new Vector2(size), SortingOrder = order });
}
