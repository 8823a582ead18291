namespace Quorrel.Rewards;

/// <summary>The progress toast of a collection; a touch asks the scene to show that collection.</summary>
public class CollectionNotificationProgressWidget : NotificationProgressWidget
{
    public override void OnNotificationTouched()
    {
        if (Data is { Uid: { Length: > 0 } uid })
            GameController.GetCurrentScene()?.ShowCollection(uid);
    }
}
