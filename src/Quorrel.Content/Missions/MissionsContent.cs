/*
 * Registers the battle pass milestone row as a packaged template and its popup as a view, then
 * lets the unlock and daily missions templates register themselves.
 */
namespace Quorrel.Content;

internal sealed class MissionsContent : IContentModule
{
    public void Register()
    {
        PackagedResources.Register(BattlePassPopupTemplate.RowPath, () => new Template("BattlePassMilestone", BattlePassPopupTemplate.BuildRow));
        Views.Register(BattlePassPopupTemplate.Build);
        BattlePassUnlockPopupsTemplate.Register();
        DailyMissionsPopupTemplate.Register();
    }
}
