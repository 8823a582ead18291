/*
 * Shows the leading player of one group of modes as a picture that starts transparent and cannot
 * be pressed. On start it asks the server for the leader, hands the leader's id to the avatar
 * image, and fades in once the image calls back. A press opens the top players view with the same
 * group as its parameter.
 */
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>The face of a group's leader, which fades in once it has loaded and opens the top players view on that group.</summary>
public sealed class TopPlayerWidget : Actor
{
    public const float TRANSPARENT_VALUE = 0.0f;
    public const float OPAQUE_VALUE = 1.0f;
    public const float FADE_SECONDS = 0.2f;

    [InjectionPoint] private readonly ServiceBridge<IGetGroupTopPlayer> topPlayer = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> viewService = null!;

    internal AvatarRemoteImage? userAvatar;
    internal string gameMode = TopPlayersTabs.SPECIAL_EVENT;
    internal CanvasGroup canvasGroup = null!;

    private Tween? fade;

    public void OpenTopPlayersPopup() =>
        new UIViewRequest<TopPlayersPopup>().AddViewParameter(TopPlayersPopup.GROUP_TAB, gameMode).Execute(viewService.Service);

    protected override void OnAwake()
    {
        base.OnAwake();
        // Hidden by alpha and closed to input until the fade ends, so the popup can't be opened
        // from an invisible face.
        canvasGroup.Alpha = TRANSPARENT_VALUE;
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowLeader().Forget();
    }

    protected override void OnDie()
    {
        fade?.Kill();
        base.OnDie();
    }

    private async FrameTask ShowLeader()
    {
        try
        {
            // An empty answer ends here with a log entry, and the widget stays transparent.
            if (await topPlayer.Service.SendAsync(new GetGroupTopPlayerParams(gameMode)) is not { } leader)
            {
                Log.Error("TopPlayerWidget: No top player data available for {0}", gameMode);
                return;
            }

            // The widget may have died during the await, so its image must not be touched before
            // this check.
            if (!IsAlive)
            {
                return;
            }

            // Without an image there is no load to wait for, so the fade starts at once.
            if (userAvatar is null)
            {
                FadeIn();
                return;
            }

            userAvatar.Initialize();
            userAvatar.SetAvatarSprite(leader.UserId, AvatarType.MediumAvatar, _ => FadeIn());
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Log.Error("TopPlayerWidget: Error setting avatar image: {0}", failure.Message);
        }
    }

    private void FadeIn()
    {
        // Checked again because the image's callback can come after the widget's death.
        if (!IsAlive)
        {
            return;
        }

        // Kept in a field so that OnDie can stop it; input opens on completion, not at the start.
        fade = Tweens.To(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, OPAQUE_VALUE, FADE_SECONDS).OnComplete(() =>
        {
            canvasGroup.Interactable = true;
            canvasGroup.BlocksRaycasts = true;
        });
    }

    private static ICategory Log => VevodizivLogger.Vevodiziv;
}
