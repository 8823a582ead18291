/*
 * Binds two minigame services with unique: false and registers the web minigame page through a
 * static call that bypasses the builder.
 */
namespace Quorrel.Launch;

internal static class MinigamesBindings
{
    public static void BindFeatures(BucketBuilder builder)
    {
        builder.Add<Quorrel.Minigames.IExtraInfo, Quorrel.Minigames.BaseExtraInfo>(unique: false);
        builder.Add<Quorrel.Minigames.IExtraBonusViewService, Quorrel.Minigames.DefaultExtraBonusViewService>(unique: false);
        Quorrel.Minigames.WebMinigamePage.Register();
    }
}
