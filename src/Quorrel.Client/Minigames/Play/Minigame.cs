/*
 * Runs a minigame's round by passing events between the screen and the client. Waking binds the
 * screen's events and, if asked, builds a client, which loads its configuration and reports to
 * OnClientInitialized. From then on a chosen bet sends its prizes to the screen, and a start
 * action checks the wallet, takes the bet, mutes the balance notifications and sends the play. The
 * answer goes to the screen as a reward or an error, and the mute ends when the screen reports the
 * reward as shown or the node is switched off.
 */
namespace Quorrel.Minigames;

/// <summary>
/// A playable minigame: owns its <see cref="MinigameClient"/>, finds its <see cref="MinigameUi"/> and runs a play between them, from
/// the wallet check to the release of the balance notifications once the screen has shown the result.
/// </summary>
public class Minigame : Node
{
    public const float TIME_TO_UNLOCK_AFTER_FAIL = 0.3f;

    protected MinigameClient? client;
    protected MinigameUi? ui;
    protected int selectedBet;
    protected bool initialized;
    /// <summary>
    /// True between GrabNotificationMuted and FreeNotificationsMuted, so that each disabling of the
    /// notifications is matched by one enabling, however often either method is called.
    /// </summary>
    protected bool hasNotifactionMuted;
    protected string roomName = "";

    public string MinigameUid { get; set; } = "";

    public bool InitializeOnAwake { get; set; } = true;

    public MinigameClient? Client => client;

    public bool Initialized => initialized;

    /// <summary>
    /// A null keeps the identifier already set. Every call builds a new client, which asks for its
    /// configuration afresh.
    /// </summary>
    public virtual void Init(string? minigameUid)
    {
        if (minigameUid is not null)
        {
            MinigameUid = minigameUid;
        }

        InitClient();
    }

    public virtual void InitClient() => client = new MinigameClient(MinigameUid, OnClientInitialized);

    public virtual void SetRoomName(string name) => roomName = name;

    /// <summary>
    /// The index is stored unchecked: one out of range gives the screen null benefits, and the
    /// wallet check later refuses the play.
    /// </summary>
    public virtual void OnUserSelectedBet(int betIndex, bool shuffle)
    {
        selectedBet = betIndex;
        ui?.SetBenefits(client?.GetBenefitsForBetIndex(betIndex));
    }

    public virtual void OnUserStartAction()
    {
        // A missing client, an index out of range and a short balance all end here; the last also
        // knocks on the campaign's decision point.
        if (client is null || !client.UserHasEnoughCurrencyForBetWithIndex(selectedBet, knock: true))
        {
            ui?.StopAutoPlay();
            TaskRunner.QueueOnMainThread(() =>
            {
                // The reset runs 0.3 seconds later, and the node may have died by then.
                if (IsAlive)
                {
                    ResetState();
                }
            }, TIME_TO_UNLOCK_AFTER_FAIL);
            return;
        }

        ui?.SetInteractable(false);
        // The wallet check has already proved the index to be in range. The bet is taken before
        // the mute, while notifications are still on, and the mute precedes the play so that it is
        // in force when the answer comes.
        UpdateLocalPlayerEconomy(client.GetAvailableBets()[selectedBet]);
        GrabNotificationMuted();
        PlayBet(roomName);
    }

    public virtual void PlayBet(string name) => client?.PlayWithBetIndex(selectedBet, OnPlayWithBetResponse, name);

    public virtual void OnRewardShown() => FreeNotificationsMuted();

    public virtual void OnPlayWithBetResponse(MinigameReward? reward)
    {
        if (ui is null)
        {
            return;
        }

        // Null means that the play failed. A play that simply won nothing arrives as
        // MinigameReward.NO_REWARD and goes to SetReward.
        if (reward is null)
        {
            ui.SetError(MinigameErrors.NO_RESPONSE);
        }
        else
        {
            ui.SetReward(reward);
        }
    }

    /// <summary>
    /// Without success, a screen and a client, the minigame stays uninitialized and ShowMinigame is
    /// not called.
    /// </summary>
    public virtual void OnClientInitialized(bool success)
    {
        if (!success || ui is null || client is null)
        {
            return;
        }

        ui.InitializeAvailableBets(client.DefaultBet, client.GetAvailableBets());
        ui.InitializePaytable(client.Config?.PaytableData);
        initialized = true;
        ShowMinigame();
    }

    public virtual void ShowMinigame()
    {
    }

    public virtual void ResetState() => ui?.ResetState();

    /// <summary>Takes the bet from the shown balance at once; the server's own update follows once the result has been shown.</summary>
    public virtual void UpdateLocalPlayerEconomy(AvailableBetWrapper bet)
    {
        // A currency other than coins or credits maps to None and leaves the balance alone. A bet
        // of 50 coins adds -50 to the coins.
        var currency = bet.CurrencyType switch
        {
            MinigameConfigWrapper.CurrencyType.COINS => CurrencyType.Coins,
            MinigameConfigWrapper.CurrencyType.CREDITS => CurrencyType.Credits,
            _ => CurrencyType.None,
        };
        if (currency != CurrencyType.None)
        {
            GameClient.Current?.Player.UserVariables.IncrementCurrency(currency, -bet.Bet, animate: false, particles: true);
        }
    }

    public void GrabNotificationMuted()
    {
        if (hasNotifactionMuted)
        {
            return;
        }

        GameClient.Current?.Player.DisableNotifications();
        hasNotifactionMuted = true;
    }

    public void FreeNotificationsMuted()
    {
        if (!hasNotifactionMuted)
        {
            return;
        }

        // Lowered before the notifications come back, so that a listener calling this method again
        // in response returns at once.
        hasNotifactionMuted = false;
        GameClient.Current?.Player.EnableNotifications(force: false, animate: true, particles: true);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        OnCreated();
    }

    /// <summary>The creation step: binds the screen's events and, when <see cref="InitializeOnAwake"/> asks for it, builds the client.</summary>
    protected virtual void OnCreated()
    {
        ui = SceneObject.GetComponentInChildren<MinigameUi>();
        if (ui is not null)
        {
            // Removing a handler that is not bound does nothing, so each is removed first and a
            // repeated run of this step cannot bind it twice.
            ui.OnAction -= OnUserStartAction;
            ui.OnAction += OnUserStartAction;
            ui.OnBetSelected -= OnUserSelectedBet;
            ui.OnBetSelected += OnUserSelectedBet;
            ui.OnRewardShown -= OnRewardShown;
            ui.OnRewardShown += OnRewardShown;
        }

        if (InitializeOnAwake)
        {
            InitClient();
        }
    }

    protected override void OnActiveChanged(bool enabled)
    {
        base.OnActiveChanged(enabled);
        if (!enabled)
        {
            // A node switched off during a play may not get to show its reward, and the player's
            // notifications must not stay muted because of it.
            FreeNotificationsMuted();
        }
    }

    protected override void OnDie()
    {
        base.OnDie();
        if (ui is not null)
        {
            ui.OnAction -= OnUserStartAction;
            ui.OnBetSelected -= OnUserSelectedBet;
            ui.OnRewardShown -= OnRewardShown;
        }
    }
}
