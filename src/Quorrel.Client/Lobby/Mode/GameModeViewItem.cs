using System.Collections;
using Quorrel.Campaigns;
using Quorrel.Missions;

namespace Quorrel.Lobby;

/// <summary>One card of the mode list. Selecting it opens the rooms of its mode.</summary>
public sealed class GameModeViewItem : Actor
{
    public const string OPEN_ROOMS_DECISION_POINT = "OPEN_ROOMS";
    public const string SELECT_MODE_ATOM = "vantle.selectMode";

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    /// <summary>The card's button, which waits for the card's mode.</summary>
    internal CanvasControl? choose;

    private readonly SelectModeSignal selectModeSignal = new();
    private readonly TriggerAtomSignal atomSignal = new();
    private string gameMode = "";

    public string GameMode => gameMode;

    public void SetData(GameModeViewItemData data)
    {
        gameMode = data.ModeName;
        ShowReady();
    }

    /// <summary>Opens the rooms of the card's mode. A card whose mode has not come from the server yet opens nothing.</summary>
    public void Select()
    {
        if (gameMode.Length == 0)
        {
            return;
        }

        selectModeSignal.GameMode = gameMode;
        CampaignLaunch.KnockDecisionPoint(OPEN_ROOMS_DECISION_POINT, new Hashtable { ["mode"] = gameMode });
        signalBus.Service.Publish(selectModeSignal);
        atomSignal.Atom = SELECT_MODE_ATOM;
        signalBus.Service.Publish(atomSignal);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        ShowReady();
    }

    private void ShowReady()
    {
        if (choose is not null)
        {
            choose.Interactable = gameMode.Length > 0;
        }
    }
}
