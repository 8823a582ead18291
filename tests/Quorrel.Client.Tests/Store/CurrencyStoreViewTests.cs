/*
 * Checks that asking for the currency store with no scene set opens nothing, whether through the
 * registered service or through the two older ones, which report errors. Services are started
 * without a whole game, and the scene is cleared before the calls.
 */
using Quorrel.Harness;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Store;

public class CurrencyStoreViewTests
{
    [GameFact]
    public void Without_an_older_scene_the_game_opens_no_store_and_the_older_ones_refuse_to()
    {
        using var game = Game.Stage().StartServices();
        GameController.SetCurrentScene(null);
        ICurrencyStoreViewService legacy = new LegacyCurrencyStoreViewService(), sprite2d = new Sprite2dCurrencyStoreViewService();

        ActiveContainer.Get<ICurrencyStoreViewService>().OpenCurrencyStore(CurrencyType.Coins);
        legacy.OpenCurrencyStore(CurrencyType.Credits);
        sprite2d.OpenCurrencyStore(CurrencyType.Credits);
        legacy.Refresh(new WireObject());
        game.Step(2);

        Assert.IsType<GameCurrencyStoreViewService>(ActiveContainer.Get<ICurrencyStoreViewService>());
        Assert.Null(PopupStore.CurrentStore);
        // The Credits type asked of the older services is what remains here, even though no store
        // was opened.
        Assert.Equal(CurrencyType.Credits, PopupStore.storeType);
        game.ExpectError("Can't open currency store for this scene type!");
        game.ExpectError("Can't open currency store for this scene!");
    }
}
