/*
 * Hooks the reward screens into the game by handing builder functions, not built objects, to the
 * resource, view and popup registries in one Register pass.
 */
namespace Quorrel.Content;

internal sealed class RewardsContent : IContentModule
{
    public void Register()
    {
        // The loop variable is new on each turn, so each factory keeps its own path and loads the
        // sprite it is registered under.
        foreach (var background in Art.PathsIn(CollectGiftPopupTemplate.BackgroundFolder))
        {
            PackagedResources.Register(background, () => Art.Sprite(background));
        }

        Views.Register(CollectGiftPopupTemplate.Build, closesOnOutsideTap: false);
        PackagedResources.Register(LevelUpPopupTemplate.BenefitItemPath, () => new Template("BenefitItem", LevelUpPopupTemplate.BuildBenefitItem));
        Views.Register(LevelUpPopupTemplate.Build, closesOnOutsideTap: false);
        PopupLevelUpTemplate.Register();
        PopupPromoTemplate.Register();
        NotificationProgressTemplate.Register();
        PopupFreeCoinsTemplate.Register();
        PopupQuizzTemplate.Register();
        PopupDailyBonusTemplate.Register();
        PopupDailyBonusRouletteTemplate.Register();
        PopupDailyGiftTemplates.Register();
    }
}
