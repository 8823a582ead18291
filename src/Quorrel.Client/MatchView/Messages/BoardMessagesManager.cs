/*
 * Links the message service to views in the scene: the service sets the order and timing, and this
 * actor draws. OnStart waits for the service, then Attach passes it the display time, fills the
 * pool and subscribes Show and Hide. The service raises hide before the next show, so one view can
 * serve message after message. A view counts as free while its scene object is inactive.
 */
using Quorrel.Application.DataProviders;
using Quorrel.Fx;

namespace Quorrel.MatchView;

/// <summary>Draws the match's board messages, one at a time, from a pool of message views.</summary>
public sealed class BoardMessagesManager : Actor
{
    internal Template boardMessageTemplate = null!;
    internal Vector3 boardMessagePosition = Vector3.Zero;
    internal float waitTime = 5;
    internal PlayersColorsDefinition? colorDefinition;
    internal Transform container = null!;
    /// <summary>
    /// Starting size of the pool; Show adds a view when none is inactive.
    /// </summary>
    internal int amountToPool = 1;

    private readonly OnDemandServiceBridge<IBoardMessagesService> messagesService = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly OnDemandServiceBridge<IStatusProvider> statusProvider = new();
    private readonly List<BoardMessage> pooledObjects = [];
    private BoardMessage? currentMessage;
    private IBoardMessagesService? attached;

    public BoardMessage? CurrentMessage => currentMessage;

    public void Show(IBoardMessagesService.MessageType type, int position)
    {
        currentMessage = pooledObjects.Find(view => !view.SceneObject.ActiveSelf) ?? MakeView();
        var players = playerStatusProvider.Service;
        // With no status the zone stays -1, and the lookup below decides whether a message
        // appears.
        var zone = position == -1 ? statusProvider.Service.Status?.PlayerTurnZone ?? -1 : position;
        if (players.GetPlayerWithPosition(zone) is not { } player)
        {
            // currentMessage is already set but its view stays inactive, so the later Hide just
            // clears the reference.
            return;
        }

        currentMessage.Setup(player.Position, player.NickName, type, colorDefinition?.TintColors);
        currentMessage.SceneObject.SetActive(true);
        currentMessage.UpdateText().Forget();
    }

    public void Hide()
    {
        currentMessage?.SceneObject.SetActive(false);
        currentMessage = null;
    }

    protected override void OnStart()
    {
        base.OnStart();

        // The match's services come with the match: a board drawn before it, or outside one as in the gallery, waits for them.
        ActiveContainer.WithService<IBoardMessagesService>(Attach);
    }

    protected override void OnDie()
    {
        if (attached is not null)
        {
            attached.OnShowMessage -= Show;
            attached.OnHideMessage -= Hide;
            attached = null;
        }

        base.OnDie();
    }

    private void Attach()
    {
        // The callback can come after this actor has died, and a second run would subscribe twice,
        // drawing each message twice.
        if (!IsAlive || attached is not null)
        {
            return;
        }

        attached = messagesService.Service;
        attached.WaitSeconds = waitTime;
        for (var i = 0; i < amountToPool; i++)
        {
            MakeView();
        }

        attached.OnShowMessage += Show;
        attached.OnHideMessage += Hide;
    }

    private BoardMessage MakeView()
    {
        var copy = ActiveContainer.Instantiate(boardMessageTemplate, container, boardMessagePosition, localPos: true, worldPositionStays: false);
        // Inactive from the start, so that Show finds it as free.
        copy.SetActive(false);
        var view = copy.GetComponent<BoardMessage>()!;
        pooledObjects.Add(view);
        return view;
    }
}
