/*
 * Turns the choices gathered in the shared data query into a create request and hands the created
 * match to the data holder. The mode, game and modifier views write to that query while the player
 * chooses, and this view reads it only when the create button is pressed. Joining is left to a
 * popup that this view merely opens. While the view is active, it hides the scene objects listed
 * in hideWhileShown.
 */
using Quorrel.Application.ServerRequests;
using Quorrel.UI;
using Quorrel.Voice;
using Button = Quorrel.UI.Button;

namespace Quorrel.Lobby;

/// <summary>The private-match canvas of the home tab: configure a match and create it, or open the popup that joins one by its code.</summary>
public sealed class FriendlyBattleRoomView : Actor, IPostInjectionHook
{
    public const string HEADER_PICTURE = "graphicsResources/mobile/glimmerdeck/rooms/003_private";
    public const string HELP_NAME = "PRIVATE_MODES";
    public const string OVERRIDE_PATH = "Assets/Game/Scenes/Popups";

    [InjectionPoint] private readonly ServiceBridge<ICreatePrivateMatchRequest> createRequest = null!;
    [InjectionPoint] private readonly ServiceBridge<ICreatePrivateMatchDataQuery> query = null!;
    [InjectionPoint] private readonly ServiceBridge<IPrivateMatchDataHolder> holder = null!;
    [InjectionPoint] private readonly ServiceBridge<IUIViewService> views = null!;

    internal Button createButton = null!;
    internal Button joinButton = null!;
    internal DecisionPointButton? infoButton;
    internal List<SceneObject> hideWhileShown = [];
    internal RemoteImage? headerPicture;

    private readonly OnDemandServiceBridge<IVoIpService> voice = new();

    /// <summary>
    /// Clear empties only the chosen modifiers; mode and game keep their values until their own
    /// views set them.
    /// </summary>
    public void PostInjection() => query.Service.Clear();

    public void ShowJoinPopup() =>
        views.Service.OpenView(views.Service.CreateViewRequest<JoinFriendlyBattlePopup>().AddViewParameter("OverridePath", OVERRIDE_PATH)).Forget();

    public async FrameTask RequestCreateMatch()
    {
        // Disabled before the first wait so that a second press can't create another match. Only
        // the failure path enables it again.
        createButton.Interactable = false;
        try
        {
            // The choices are read once, before any wait, so a change made while the permission or
            // the answer is pending doesn't reach this request.
            var data = new CreatePrivateMatchRequestData(
                query.Service.ConvertModeToQueryFormat(), query.Service.ConvertModifiersToQueryFormat(), query.Service.VoiceIP, query.Service.Game);
            if (data.VoiceIP)
            {
                await voice.Service.RequestPermission();
            }

            var result = await createRequest.Service.SendAsync(data);
            // A reply without a match record is thrown into the catch below, so it is logged and
            // the button comes back as for a failed request.
            var match = result.CreatePrivateMatchModel.PrivateMatch ?? throw new InvalidOperationException("The created match has no record.");
            // True marks a match created here; the join path passes false.
            holder.Service.AddData(match, true);
        }
        catch (Exception failure)
        {
            createButton.Interactable = true;
            VevodizivLogger.Vevodiziv.Error(failure.Message);
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        createButton.Clicked += () => RequestCreateMatch().Forget();
        joinButton.Clicked += ShowJoinPopup;
        infoButton?.AddExtraParams(DecisionPointButton.HELP_NAME, HELP_NAME);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (headerPicture != null)
        {
            headerPicture.Initialize();
            headerPicture.SetSprite(HEADER_PICTURE);
        }
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        foreach (var item in hideWhileShown)
        {
            // Inverted on purpose: the items go when this view appears and return when it is
            // disabled.
            item.SetActive(!enabled);
        }
    }
}
