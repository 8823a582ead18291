using Quorrel.UI;

namespace Quorrel.Friends;

/// <summary>The friends, the players met lately and the requests, in three tabs over one list.</summary>
public class FriendListPopup : BaseUIView
{
    internal FriendScrollViewController viewController = null!;

    public override void OnViewOpen()
    {
        base.OnViewOpen();
        viewController.InitialDataLoad();
    }

    public void Exit() => Quit().Forget();
}
