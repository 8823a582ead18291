using Quorrel.LegacyUI;

namespace Quorrel.UI;

// TODO(ui): the toast manager; this one shows nothing.
public class ToastManager : PersistentSingleton<ToastManager, ShowInHierarchyNoSpawn>
{
    public void AddNewToastData(FriendToastData toast) { }
}
