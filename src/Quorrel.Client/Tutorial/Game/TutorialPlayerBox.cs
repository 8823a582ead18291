/*
 * Requests the current profile once when the actor starts, keeps it for PlayerProfileData, which
 * is null until the answer arrives, and fills in the two widgets.
 */
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Application.Tutorial;

/// <summary>The player's own nickname and avatar in the scripted tutorial match.</summary>
public sealed class TutorialPlayerBox : Actor
{
    internal RTLComponent textNickname = null!;
    internal AvatarRemoteImage avatarRemoteImage = null!;

    [InjectionPoint] private readonly ServiceBridge<IGetCurrentProfileRequest> getCurrentProfileRequest = null!;

    private UserProfile? playerProfileData;

    public UserProfile? PlayerProfileData => playerProfileData;

    protected override void OnStart()
    {
        base.OnStart();
        Draw().Forget();
    }

    private async FrameTask Draw()
    {
        playerProfileData = await getCurrentProfileRequest.Service.SendAsync();
        // The actor may have been destroyed during the await, so its widgets are left alone then;
        // the profile is stored either way.
        if (playerProfileData?.UserExtract is not { } player || IsDestroyed)
            return;

        textNickname.Text = player.Nickname ?? "";
        avatarRemoteImage.SetAvatarSprite(player.IdUser, AvatarType.BigAvatar, null);
    }
}
