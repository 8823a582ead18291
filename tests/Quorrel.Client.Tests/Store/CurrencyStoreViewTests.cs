using Quorrel.Harness;
using Quorrel.Store;

namespace Quorrel.Client.Tests.Store;

public class CurrencyStoreViewTests
{
    [GameFact]
    public void The_game_binds_the_store_that_opens_nothing_and_the_older_ones_refuse_without_a_scene_they_can_open_on()
    {
        using var game = Game.Stage().StartServices();
        GameController.SetCurrentScene(null);
        ICurrencyStoreViewService legacy = new LegacyCurrencyStoreViewService(), sprite2d = new Sprite2dCurrencyStoreViewService();

        ActiveContainer.Get<ICurrencyStoreViewService>().OpenCurrencyStore(CurrencyType.Coins);
        legacy.OpenCurrencyStore(CurrencyType.Credits);
        sprite2d.OpenCurrencyStore(CurrencyType.Credits);
        legacy.Refresh(new WireObject());
        game.Step(2);

        Assert.IsType<CurrencyStoreViewNullService>(ActiveContainer.Get<ICurrencyStoreViewService>());
        Assert.Null(PopupStore.CurrentStore);
        Assert.Equal(CurrencyType.Credits, PopupStore.storeType);
        game.ExpectError("Can't open currency store for this scene type!");
        game.ExpectError("Can't open currency store for this scene!");
    }
}
