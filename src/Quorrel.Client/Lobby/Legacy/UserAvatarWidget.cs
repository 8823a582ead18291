using Quorrel.LegacyUI;

namespace Quorrel.Lobby;

/// <summary>
/// The local player's picture and name, kept up with the player: both change together when the name does. A touch of the picture
/// opens the player's own profile.
/// </summary>
public class UserAvatarWidget : LocalPlayerWidget
{
    public const string AvatarName = "ImagePlayerAvatar";
    public const string NameLabelName = "LabelPlayerName";

    public string LastName { get; private set; } = "";

    protected Avatar? PlayerAvatar => GetChildAvatar(AvatarName);

    protected override void OnStart()
    {
        base.OnStart();
        ListenToPlayer();
        Refresh();
    }

    /// <summary>Sets the local player's picture on the avatar.</summary>
    protected virtual void SetAvatar(Avatar avatar, long accountId)
    {
        var size = avatar.CurrentSprite?.LocalBounds.Size ?? Vector3.Zero;
        avatar.InitImage(accountId, 0.56f, 0.56f, 0, new Vector3(size.X * 0.05f, size.Y * 0.055f, 0), "UI",
            (avatar.CurrentSprite?.SortingOrder ?? 0) - 1, null);
    }

    protected override void OnPlayerUpdated(bool animate, bool particles) => Refresh();

    private void Refresh()
    {
        if (gameClient?.Player.UserVariables is not { } user || user.NickName == LastName)
            return;
        GetChildLabel(NameLabelName)?.Text = user.NickName;
        if (PlayerAvatar is { } avatar)
            SetAvatar(avatar, user.KorvaneId);
        LastName = user.NickName;
    }
}

/// <summary>The local player's picture and name in the older lobby, the picture larger and nearer its frame's corner.</summary>
public class LobbyUserAvatarWidget : UserAvatarWidget
{
    // The picture is drawn on the screen's own layer, under the popups, as everything else of the lobby is.
    protected override void SetAvatar(Avatar avatar, long accountId) =>
        avatar.InitImage(accountId, 0.75f, 0.75f, 0, new Vector3(2.7f, 2.7f, 0), "UI", (avatar.CurrentSprite?.SortingOrder ?? 0) - 1, null);
}
