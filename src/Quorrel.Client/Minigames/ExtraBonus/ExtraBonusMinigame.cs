using System.Collections;
using Quorrel.Fx;
using Quorrel.Inventory;
using Quorrel.LegacyUI;
using Quorrel.Rewards;
using Api = KorvaneLib.REST.Minigames.Api;

namespace Quorrel.Minigames;

/// <summary>
/// The extra-bonus roulette: the free extra bonus that the server grants once a period, the video roulette played with a ticket
/// earned by watching an ad, and the paid roulette played with the tickets of a currency pack, which it offers for sale when none is
/// held. The server decides every prize; the wheel only lands on it.
/// </summary>
public class ExtraBonusMinigame : Minigame
{
    public const string BACKGROUND_PATH = "graphicsResources/mobile/{0}/extraBonus/free/background";
    public const string FOREGROUND_PATH = "graphicsResources/mobile/{0}/extraBonus/free/foreground";
    public const string PREMIUM_BACKGROUND_PATH = "graphicsResources/mobile/{0}/extraBonus/premium/background";
    public const string PREMIUM_FOREGROUND_PATH = "graphicsResources/mobile/{0}/extraBonus/premium/foreground";
    public const string AD_BACKGROUND_PATH = "graphicsResources/mobile/{0}/extraBonus/video/background";
    public const string AD_FOREGROUND_PATH = "graphicsResources/mobile/{0}/extraBonus/video/foreground";
    public const string DescriptionFreeKey = "PopupDailyBonusRoulette.DescriptionFree";
    public const string DescriptionRewardKey = "PopupDailyBonusRoulette.DescriptionReward";
    public const string DescriptionWaitingKey = "PopupDailyBonusRoulette.DescriptionWaiting";

    /// <summary>Said while the free spin waits and the videos have paid today's spins already: the words the game has for a wait.</summary>
    public const string DescriptionPaidTodayKey = "periodicAction.KO_NEED_MORE_TIME";
    public const string ErrorKey = "PopupErrorRoulette.Error";
    private const float IntroSeconds = 0.8f;
    private const float FadeSeconds = 1;

    private readonly OnDemandServiceBridge<IInAppsService> inAppsService = new();
    private ConfigMinigameResponseWrapper? config;
    private EquipmentInventoryItem? ticket;
    private CurrencyPack? pack;
    private ProductData? product;
    private ToolkitText? descriptionFreeText;
    private bool listeningToPayments;
    private bool dying;

    public Quorrel.UI.Popup? ParentPopup { get; set; }

    public SceneObject? Spinner { get; set; }

    public RemoteSprite? BackgroundRemoteSprite { get; set; }

    public RemoteSprite? ForegroundRemoteSprite { get; set; }

    public SceneObject? LabelDescriptionFree { get; set; }

    public SceneObject? LabelDescriptionVip { get; set; }

    public bool FadeInRemoteResources { get; set; }

    public bool DoIntroAnim { get; set; } = true;

    /// <summary>The equipment type of the paid roulette's tickets.</summary>
    public string specialTicketEquipmentType { get; set; } = "ticket.vip";

    /// <summary>The equipment type of the tickets that a watched video earns.</summary>
    public string adTicketEquipmentType { get; set; } = "ticket.reward";

    public float canvasFlipperGravity { get; set; } = -2;

    /// <summary>Spins left on the ticket.</summary>
    public int SpinAmount { get; set; }

    public bool IsPaymentRoulette { get; set; }

    public bool IsAdRoulette { get; set; }

    public bool UserHasPlayed { get; set; }

    public EquipmentInventoryItem? Ticket => ticket;

    public CurrencyPack? Pack => pack;

    public ProductData? Product => product;

    private ExtraBonusMinigameUi? Screen => ui as ExtraBonusMinigameUi;

    /// <summary>The first extra-bonus minigame of a list, or none.</summary>
    public static MinigameWrapper? GetExtraBonusMinigame(IEnumerable<MinigameWrapper>? minigames) =>
        minigames?.FirstOrDefault(minigame => minigame.Type == MinigameWrapper.MinigameType.EXTRA_BONUS);

    public bool HasTicket() => ticket is not null;

    /// <summary>Without a configuration, the free extra bonus that the server lists; otherwise the roulette of the ticket or the pack.</summary>
    public virtual void Init(ConfigMinigameResponseWrapper? config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? packTicket)
    {
        if (config is null)
        {
            Api.ListAvailableMinigames((success, list) =>
            {
                if (!IsAlive)
                {
                    return;
                }

                if (!success || GetExtraBonusMinigame(list?.Minigames) is not { Uid: { Length: > 0 } uid })
                {
                    ParentPopup?.Close();
                    return;
                }

                BindScreen();
                Init(uid);
            });
            return;
        }

        (this.config, this.ticket, this.pack) = (config, ticket, pack);
        if (ticket is not null)
        {
            SpinAmount = ticket.RemainingUses;
        }

        if (pack is not null)
        {
            RegisterPack(pack);
        }

        if (ticket is not null)
        {
            IsPaymentRoulette = HasEquipmentType(ticket.Item, specialTicketEquipmentType);
            IsAdRoulette = HasEquipmentType(ticket.Item, adTicketEquipmentType);
        }
        else if (packTicket is not null)
        {
            IsPaymentRoulette = HasEquipmentType(packTicket, specialTicketEquipmentType);
        }

        BindScreen();
        Screen?.SetBackgroundMusic();
        Init(config.Uid);
    }

    public override void InitClient()
    {
        if (config is not null)
        {
            client = new MinigameClient(MinigameUid, config);
            OnClientInitialized(true);
            return;
        }

        base.InitClient();
    }

    public override void OnClientInitialized(bool success)
    {
        if (dying || !IsAlive)
        {
            return;
        }

        if (!success)
        {
            CurrentScene?.OpenPopup<PopupSystem>(popup => popup.Init(Locales.Get(ErrorKey), PopupSystem.CustomType.SimpleMessage, "", remember: false,
                null, hasButton: true, null, autoClose: false, hasCloseButton: true));
            CurrentScene?.ClosePopup<PopupDailyBonusRoulette>();
            return;
        }

        if (ui is null || client is null)
        {
            return;
        }

        ui.InitializeAvailableBets(client.DefaultBet, client.GetAvailableBets());
        ui.InitializePaytable(client.Config?.PaytableData);
        if (pack is not null)
        {
            ui.InitializePaymentMinigame(pack);
        }

        initialized = true;
        LoadArtwork();
    }

    public override void ShowMinigame()
    {
        Spinner?.SetActive(false);
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (DoIntroAnim)
        {
            var width = ScreenUtils.GetSprite2dCamera()?.ScreenExtents.Width ?? Display.Size.X;
            Transform.Position = new Vector3(width, Transform.Position.Y, Transform.Position.Z);
        }

        Transform.LocalScale = Vector3.One;

        // The wheel was hidden at scale zero: what takes the touches is worked out again now that its buttons have a size.
        WidgetContainer.ClearInputCache();
        if (SceneObject.GetComponentInChildren<RouletteFlipper>() is { } flipper && flipper.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
            collider.Enabled = true;
        }

        if (DoIntroAnim)
        {
            RunAction(NodeActionMoveTo.Create(IntroSeconds, Vector2.Zero, absolut: false, Interpolator.Elastic06OutInst));
        }
    }

    public override void OnUserStartAction()
    {
        var screen = Screen;
        if (ticket is not null && SpinAmount > 0)
        {
            screen?.SetInteractable(false);
            GrabNotificationMuted();
            SpinAmount--;
            var extra = new Hashtable();
            if (pack is not null)
            {
                extra["idCurrencyPackFilter"] = pack.IdCurrencyPackFilter;
                extra["price"] = pack.Value;
                extra["currency"] = pack.Currency;
            }

            screen?.ShowSpinParticles(true);
            client?.PlayWithTicket(ticket.Item.Id, OnPlayWithBetResponse, "", extra.Count > 0 ? extra.ToJSONString() : null);
            screen?.StartSpinning();
            UserHasPlayed = true;
        }
        else if (ticket is null && config is not null)
        {
            if (pack is null)
            {
                return;
            }

            GameController.GetCurrentScene()?.BaseScene.MuteFeedbackAfterPurchase();
            PacksManager.BeginPurchase(pack, null);
        }
        else
        {
            base.OnUserStartAction();
            screen?.ShowSpinParticles(true);
            screen?.StartSpinning();
            UserHasPlayed = true;
        }

        if (GameController.GetCurrentScene() is KorvaneLib.LobbyScene lobby)
        {
            lobby.ChangeRouletteWidgetState();
        }
    }

    public override void OnRewardShown()
    {
    }

    /// <summary>Prepares the next spin: a ticket whose spins ran out is replaced by the next one the player holds, or dropped.</summary>
    public virtual void ResetUi(Action<bool>? onReset)
    {
        if (ticket is null && ui is null)
        {
            onReset.SafeInvoke(false);
            return;
        }

        StoreApiRequests.GetEquipmentTypeSummary(answer =>
        {
            if (ticket is not null && SpinAmount < 1)
            {
                var summary = EquipmentTypeSummary.CreateOrEmpty(answer);
                ticket = summary.PlayerInventory.FirstOrDefault();
                SpinAmount = ticket?.RemainingUses ?? 0;
            }

            ResetAfterSummary(onReset);
        }, error =>
        {
            KVLog.E(LogCat.Equipment, "Error receiving special tickets: {0}", error);
            ResetAfterSummary(onReset);
        }, specialTicketEquipmentType);
    }

    /// <summary>Lets the flipper's sparks fall the way they should inside a canvas view.</summary>
    public void OpenedInCanvasExtraLogic() =>
        SceneObject.GetComponentInChildren<ExtraBonusMinigameUi>()?.Roulette?.Flipper?.SetFlipperParticleGravity(canvasFlipperGravity);

    // The screen is bound and the client built only once the roulette knows what it plays.
    protected override void OnCreated()
    {
        LabelDescriptionFree?.SetActive(false);
        LabelDescriptionVip?.SetActive(false);
        descriptionFreeText = LabelDescriptionFree?.GetComponentInChildren<ToolkitText>(includeInactive: true);
    }

    protected override void OnDie()
    {
        dying = true;
        GameController.GetCurrentScene()?.BaseScene.UnmuteFeedbackAfterPurchase();
        if (listeningToPayments)
        {
            GlobalEventManager.RemoveListener<StoreControllerOnPurchaseReceivedEvent>(OnPurchaseReceived);
        }

        StopAllActions();
        base.OnDie();
    }

    private static bool HasEquipmentType(EquipmentItem? item, string equipmentType) =>
        item?.EquipmentTypesApiRest.Exists(type => type.Id == equipmentType) ?? false;

    private void BindScreen() => base.OnCreated();

    private void RegisterPack(CurrencyPack offered)
    {
        if (ActiveContainer.HasContainers && ActiveContainer.ContainsService(typeof(IInAppsService)))
        {
            inAppsService.Service.RegisterProducts([offered], success =>
            {
                if (!success || !IsAlive || !inAppsService.Service.TryGetOrAddProductData(offered, out var data) || data is null)
                {
                    return;
                }

                product = data;
                if (!listeningToPayments)
                {
                    listeningToPayments = true;
                    GlobalEventManager.AddListener<StoreControllerOnPurchaseReceivedEvent>(OnPurchaseReceived);
                }
            }, silent: true);
        }
    }

    // A payment brings the pack's tickets: the first one is spent at once, as if the spin had been touched again.
    private void OnPurchaseReceived(StoreControllerOnPurchaseReceivedEvent _) => StoreApiRequests.GetEquipmentTypeSummary(answer =>
    {
        if (!IsAlive || EquipmentTypeSummary.CreateOrEmpty(answer).PlayerInventory is not [var first, ..])
        {
            return;
        }

        ticket = first;
        SpinAmount = first.RemainingUses;
        OnUserStartAction();
    }, error => KVLog.E(LogCat.Equipment, "Error receiving special tickets: {0}", error), specialTicketEquipmentType);

    private void ResetAfterSummary(Action<bool>? onReset)
    {
        if (!IsAlive)
        {
            return;
        }

        ResetState();
        onReset.SafeInvoke(true);
    }

    private void LoadArtwork()
    {
        if (BackgroundRemoteSprite is not { } background)
        {
            ShowMinigame();
            return;
        }

        background.SetSprite(ArtPath(PREMIUM_BACKGROUND_PATH, AD_BACKGROUND_PATH, BACKGROUND_PATH), _ =>
        {
            if (!IsAlive)
            {
                return;
            }

            if (FadeInRemoteResources)
            {
                background.SetOpacity(0);
                background.RunAction(NodeActionFadeIn.Create(FadeSeconds));
            }

            if (ForegroundRemoteSprite is not { } foreground)
            {
                ShowMinigame();
                return;
            }

            foreground.SetSprite(ArtPath(PREMIUM_FOREGROUND_PATH, AD_FOREGROUND_PATH, FOREGROUND_PATH), loaded =>
            {
                if (!IsAlive)
                {
                    return;
                }

                if (loaded)
                {
                    ShowDescription();
                }

                ShowMinigame();
            });
        });
    }

    private void ShowDescription()
    {
        LabelDescriptionVip?.SetActive(IsPaymentRoulette);
        LabelDescriptionFree?.SetActive(!IsPaymentRoulette);
        if (!IsPaymentRoulette)
        {
            WriteDescription(IsAdRoulette ? DescriptionRewardKey : FreeDescriptionKey);
        }
    }

    // The label keeps its own key and writes it again when it starts and when the language changes, so the key is what changes.
    private void WriteDescription(string key)
    {
        if (descriptionFreeText?.GetComponent<LocalizedLabel>() is { } label)
        {
            label.LocaleKey = key;
            label.SetLabelText(key);
        }
        else
        {
            descriptionFreeText?.Text = Locales.Get(key);
        }
    }

    /// <summary>Whether the free roulette waits for its time, so that only a video earns a spin now; the description says so.</summary>
    public bool WaitsForFreeSpin
    {
        get;
        set
        {
            field = value;
            if (!IsAdRoulette && !IsPaymentRoulette)
            {
                WriteDescription(FreeDescriptionKey);
            }
        }
    }

    /// <summary>
    /// Whether the videos have paid today's spins already, so that while the free spin waits nothing earns one before tomorrow; the
    /// description says to come back. Set before <see cref="WaitsForFreeSpin"/>, which writes the description.
    /// </summary>
    public bool VideosPaidToday { get; set; }

    private string FreeDescriptionKey => !WaitsForFreeSpin ? DescriptionFreeKey : VideosPaidToday ? DescriptionPaidTodayKey : DescriptionWaitingKey;

    private string ArtPath(string premium, string video, string free) =>
        string.Format(Locales.CI, IsPaymentRoulette ? premium : IsAdRoulette ? video : free, ProjectSettings.GetGameName());
}
