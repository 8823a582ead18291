namespace Quorrel.Presentation.Ui.Scroll.Chat;

/// <summary>Shows the room list while the rooms are switched on, and a coming-soon note while they are not.</summary>
public sealed class ChatRoomFlagController : Actor
{
    public const string FEATURE_FLAG = "lobby.chat.rooms.enabled";

    internal SceneObject chatRooms = null!;
    internal SceneObject comingSoon = null!;

    [InjectionPoint] private readonly ServiceBridge<IFeatureService> featureService = null!;

    protected override void OnAwake()
    {
        base.OnAwake();
        var enabled = featureService.Service.IsEnabled(FEATURE_FLAG);
        chatRooms.SetActive(enabled);
        comingSoon.SetActive(!enabled);
    }
}
