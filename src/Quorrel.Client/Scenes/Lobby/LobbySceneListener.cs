/*
 * Shows or hides one lobby screen in answer to SelectLobbyTabSignal. OnStart subscribes
 * OnSelectedTab and OnDie ends the subscription; in between, a signal for lobbySceneType leads to
 * EnableScreen and one for another tab to DisableScreen. Both stop the opposite tween if it is
 * running, then give Play a completion that publishes the finished signal and calls the matching
 * callback.
 */
using Quorrel.Campaigns;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Missions;

namespace Quorrel.Scenes.Lobby;

/// <summary>Sits on one tab's screen and brings it in when its tab is entered, and out when another is.</summary>
public sealed class LobbySceneListener : Actor
{
    public const string CURRENT_TAB_ATOM_META = "currentTab";
    public const string LOBBY_DECISION_POINT = "LOBBY";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private readonly TabIntroFinished tabIntroFinished = new();
    private readonly TabOutroFinished tabOutroFinished = new();
    private SignalToken? selectTabToken;

    public FooterTabButton.Type lobbySceneType;
    public SceneObject? lobbySceneObject;
    public TweenSequencer? introSequence;
    public TweenSequencer? outroSequence;
    public Action? onCompleteIntroAnimation;
    public Action? onCompleteOutroAnimation;

    public void OnSelectedTab(SelectLobbyTabSignal signal)
    {
        // Published before the tab is compared, so the atom holds the selected tab even when this
        // listener's own screen is not the one chosen.
        signalBus.Service.Publish(new UpdateAtomMetaRepositorySignal { key = CURRENT_TAB_ATOM_META, value = signal.TabType.ToString() });
        if (signal.TabType == lobbySceneType)
        {
            if (lobbySceneType == FooterTabButton.Type.Home)
            {
                CampaignLaunch.KnockDecisionPoint(LOBBY_DECISION_POINT);
            }

            EnableScreen();
        }
        else
        {
            DisableScreen();
        }
    }

    public void EnableScreen()
    {
        tabIntroFinished.TabType = lobbySceneType;
        lobbySceneObject?.SetActive(true);
        // An outro still running when the tab is entered again is stopped first, so that the two
        // tweens do not move the screen at once.
        if (outroSequence is { IsPlaying: true })
        {
            outroSequence.Kill();
        }

        Play(introSequence, () =>
        {
            signalBus.Service.Publish(tabIntroFinished);
            onCompleteIntroAnimation?.Invoke();
        });
    }

    public void DisableScreen()
    {
        // A screen that is not showing gets no outro, no finished signal and no callback. A null
        // object also ends here, whereas EnableScreen carries on without one.
        if (lobbySceneObject == null || !lobbySceneObject.ActiveInHierarchy)
        {
            return;
        }

        tabOutroFinished.TabType = lobbySceneType;
        if (introSequence is { IsPlaying: true })
        {
            introSequence.Kill();
        }

        Play(outroSequence, () =>
        {
            signalBus.Service.Publish(tabOutroFinished);
            onCompleteOutroAnimation?.Invoke();
        });
    }

    protected override void OnStart()
    {
        base.OnStart();
        selectTabToken = signalBus.Service.Subscribe<SelectLobbyTabSignal>(OnSelectedTab);
    }

    protected override void OnDie()
    {
        if (selectTabToken is { } token)
        {
            signalBus.Service.Unsubscribe(token);
        }

        base.OnDie();
    }

    /// <summary>
    /// Without a sequence the completion runs at once, so the finished signal goes out before
    /// EnableScreen or DisableScreen returns.
    /// </summary>
    private static void Play(TweenSequencer? sequence, Action completed)
    {
        if (sequence != null)
        {
            sequence.Execute(_ => completed());
        }
        else
        {
            completed();
        }
    }
}
