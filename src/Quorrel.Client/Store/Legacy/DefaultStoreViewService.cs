namespace Quorrel.Store;

/// <summary>Opens the item store, or the player's inventory, in the web store popup of the current scene.</summary>
public interface IStoreViewService : IService
{
    void OpenItemStore();

    void OpenInventory();
}

public sealed class DefaultStoreViewService : IStoreViewService
{
    public void OpenItemStore() => Open(openInventory: false);

    public void OpenInventory() => Open(openInventory: true);

    private static void Open(bool openInventory) =>
        GameController.GetCurrentScene()?.OpenPopupUnique<PopupStoreWebview>(popup => popup.Init(null, openInventory));
}
