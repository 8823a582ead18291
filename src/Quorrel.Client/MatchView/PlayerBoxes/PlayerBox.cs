using System.Globalization;
using Quorrel.Account;
using Quorrel.Assets;
using Quorrel.Chat;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.Pawns;
using Korvane.SDK.Services.Chat;
using Quorrel.UI;
using GameMode = Quorrel.Match.GameMode;

namespace Quorrel.MatchView;

/// <summary>
/// The seat of one player at the board: avatar, name in the zone's colour, pair marker, dice, countdown ring, chat bubbles and, in
/// Ludo, the dice stack. The match engine seats it and tells it when turns start and end; the box itself decides nothing.
/// </summary>
public class PlayerBox : Actor
{
    public const int INVALID_ZONE = -1;
    public const string NICKNAME_COLOR_ID = "NicknameColor";
    public const float FULL_VISIBLE = 1.0f;
    public const float DELAY_TIME_SECONDS = 0.5f;

    internal RTLComponent? nicknameText;
    internal SceneObject? nicknameContainer;
    internal List<SkeletonTintableObject> diceGlows = [];
    internal PlayersColorsDefinition? playersColorsDefinition;
    internal AvatarRemoteImage? avatarImage;
    internal ChatBubble? textBubble;
    internal ChatBubble? stickerBubble;
    internal PlayerBoxAvatar? playerBoxAvatar;
    internal PlayerBoxTimer? boxTimer;
    internal DiceRollManager? diceRollManager;
    internal PlayerColorAdder? colorAdder;
    internal PlayerBoxDiceStack? diceStack;
    internal Pets.PlayerPetSkillManager? petSkillManager;
    internal CanvasGroup? transparencyGroup;
    internal Transform? diceTransform;
    internal float shownTime = 0.5f;
    internal float shownDiceDelay = 0.2f;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<IGameModeLoader> gameModeLoader = new();
    private readonly OnDemandServiceBridge<IGameService> gameService = new();
    private readonly OnDemandServiceBridge<ILocalizationService> localization = new();
    private readonly OnDemandServiceBridge<IUIViewService> viewService = new();
    private readonly OnDemandServiceBridge<IGetProfileByIdRequest> profileById = new();
    private readonly PlayerBoxCreatedSignal onPlayerBoxCreated = new();
    private readonly CancellationTokenSource destroyed = new();
    private SignalToken? instantChatToken;
    private SignalToken? gameplayLogicToken;
    private int partnerZone = -1;
    private long korvaneId;
    private string nickname = "";
    private bool diceScaleRecorded;
    private (int Zone, long Id)? announcing;
    private bool isTurnActive;
    private bool isColorSet;
    private bool boxEnabled;
    private Vector3 originalDiceScale = Vector3.One;

    public int PlayerZone { get; set; } = INVALID_ZONE;

    public string NickName => nickname;

    public long KorvaneId => korvaneId;

    public int PartnerZone => partnerZone;

    /// <summary>Shown and drawn, with a player seated.</summary>
    public bool IsEnabled => boxEnabled;

    public bool IsTurnActive => isTurnActive;

    public bool IsColorSet => isColorSet;

    public DiceRollManager? Dice => diceRollManager;

    private bool IsLudoMode => gameModeLoader.Service.SelectedGameMode == GameMode.Ludo;

    public virtual void SetPlayerInfo(IPlayerStatusDataWrapper player, int partnerZone, string? diceSkinUrl)
    {
        this.partnerZone = partnerZone;
        PlayerZone = player.Position;
        nickname = player.NickName;
        korvaneId = player.KorvaneId;
        diceRollManager?.SetPlayerZone(PlayerZone);
        diceRollManager?.SetDiceSkin(diceSkinUrl);
        petSkillManager?.Initialize(korvaneId);
    }

    /// <summary>False when the box was already shown, in which case nothing is drawn again.</summary>
    public virtual bool Enable()
    {
        if (boxEnabled)
        {
            return false;
        }

        SceneObject?.SetActive(true);
        HideDice();
        DrawPlayerInfo();
        OnPlayerBoxCreated();
        boxEnabled = true;
        return true;
    }

    public virtual void Disable()
    {
        boxEnabled = false;
        PlayerZone = INVALID_ZONE;
        SceneObject?.SetActive(false);
    }

    public virtual void StartTurn()
    {
        isTurnActive = true;
        LightDice(true);
        diceRollManager?.StartTurn();
        boxTimer?.StartTurn();
        ActivateDiceStack().Forget();
    }

    public virtual void EndTurn()
    {
        isTurnActive = false;
        LightDice(false);
        diceRollManager?.EndTurn();
        boxTimer?.EndTurn();
        if (IsLudoMode)
        {
            diceStack?.Active(false);
            nicknameContainer?.SetActive(true);
        }
    }

    public virtual void PrepareRollDices()
    {
        if (diceRollManager is { } dice)
        {
            dice.RollingDiceStarted -= StartRollingDice;
            dice.RollingDiceStarted += StartRollingDice;
            dice.PrepareRollDices();
        }

        if (IsLudoMode)
        {
            diceStack?.UpdateDice(avoidPendingDice: true);
        }
    }

    /// <summary>The dice have started to roll: the countdown stops until the next one.</summary>
    public virtual void StartRollingDice()
    {
        diceRollManager?.RollingDiceStarted -= StartRollingDice;
        boxTimer?.PauseTimer();
    }

    /// <summary>Ludo only: the stack takes the name's place once the name has its colour, for as long as it holds dice.</summary>
    public async FrameTask ActivateDiceStack()
    {
        if (!IsLudoMode)
        {
            return;
        }

        await FrameTask.WaitUntil(() => isColorSet, destroyed.Token);
        diceStack?.Active(true);
        diceStack?.UpdateDice(avoidPendingDice: true);
        ShowNameUnlessStackHoldsDice();
    }

    // An empty stack draws nothing, so the name stays in its place until a die arrives.
    private void ShowNameUnlessStackHoldsDice()
    {
        if (diceStack is { IsShown: true } stack)
        {
            nicknameContainer?.SetActive(!stack.ShowsDice);
        }
    }

    public void StartTimer(float seconds) => boxTimer?.StartTimer(seconds);

    public void StopTimer() => boxTimer?.StopTimer();

    /// <summary>For a control of the box's layout: the profile of the seated player.</summary>
    public void OpenProfile()
    {
        var views = viewService.Service;
        views.OpenView(views.CreateViewRequest<UserProfilePopup>().AddParameter("user_id", korvaneId)).Forget();
    }

    protected override void OnStart()
    {
        base.OnStart();
        HideDice();
        diceStack?.Refilled += ShowNameUnlessStackHoldsDice;
        try
        {
            instantChatToken = signalBus.Service.Subscribe<InstantChatMessageReceivedSignal>(signal => OnChatMessageReceived(signal.MessageItem));
            gameplayLogicToken = signalBus.Service.Subscribe<GameplayLogicMessageReceivedSignal>(signal => OnGameplayLogicMessageReceived(signal.MessageItem));
        }
        catch (Exception exception)
        {
            CoreLogger.Core.Debug("Exception: {0}, Message: {1}", exception.GetType().Name, exception.Message);
        }
    }

    /// <summary>The dice grow in when the box appears. A box first shown in the frame it is enabled has not started yet.</summary>
    private void HideDice()
    {
        if (diceScaleRecorded || diceTransform is not { } dice)
        {
            return;
        }

        diceScaleRecorded = true;
        originalDiceScale = dice.LocalScale;
        dice.LocalScale = Vector3.Zero;
    }

    protected override void OnDie()
    {
        destroyed.Cancel();
        diceRollManager?.RollingDiceStarted -= StartRollingDice;
        diceStack?.Refilled -= ShowNameUnlessStackHoldsDice;
        Release(ref instantChatToken);
        Release(ref gameplayLogicToken);
        base.OnDie();
    }

    protected virtual void DrawPlayerInfo()
    {
        colorAdder?.Setup(PlayerZone);
        ApplyNicknameColor().Forget();
        if (playersColorsDefinition is { } colors)
        {
            diceGlows.ForEach(glow => glow.SetPlayerColor(PlayerZone, colors.TintColors));
        }

        try
        {
            if (avatarImage is { } avatar)
            {
                avatar.SetAvatarSprite(korvaneId, AvatarType.BigAvatar, _ => Appear());
            }
            else
            {
                Appear();
            }
        }
        catch (Exception failure)
        {
            // A portrait that cannot be asked for must not keep the whole box from appearing.
            VevodizivLogger.Vevodiziv.Warning("No avatar for {0}: {1}", korvaneId, failure.Message);
            Appear();
        }

        // Until the profile answers, the status's name stands, never that of the box's previous player.
        nicknameText?.Text = nickname;
        ShowNickname().Forget();
    }

    /// <summary>Publishes the seat once for each player and account that it receives, after the box has had time to appear.</summary>
    protected void OnPlayerBoxCreated()
    {
        var seat = (PlayerZone, korvaneId);
        if ((onPlayerBoxCreated.PlayerZone, onPlayerBoxCreated.PlayerId) == seat || announcing == seat)
        {
            return;
        }

        playerBoxAvatar?.ShowTeam(PlayerZone, partnerZone);
        PublishCreated(seat).Forget();
    }

    // The local box takes the created step twice on one enable; the seat that is waiting to be announced counts as announced.
    private async FrameTask PublishCreated((int Zone, long Id) seat)
    {
        announcing = seat;
        await FrameTask.DelaySeconds(DELAY_TIME_SECONDS, destroyed.Token);
        announcing = null;
        (onPlayerBoxCreated.PlayerZone, onPlayerBoxCreated.PlayerId) = seat;
        signalBus.Service.Publish(onPlayerBoxCreated);
    }

    private void Appear()
    {
        if (destroyed.IsCancellationRequested)
        {
            return;
        }

        transparencyGroup?.FadeTo(FULL_VISIBLE, shownTime).OwnedBy(this);
        diceTransform?.ScaleTo(originalDiceScale, shownTime).WithDelay(shownDiceDelay).WithEase(EaseKind.OutBack).OwnedBy(this);
    }

    private async FrameTask ShowNickname()
    {
        var seated = korvaneId;
        var shown = nickname;
        try
        {
            if (await profileById.Service.SendAsync(new GetProfileByIdRequestQueryParams(seated.ToString(CultureInfo.InvariantCulture))) is
                { UserExtract.Nickname: { Length: > 0 } found })
            {
                shown = found;
            }
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // A failed look-up keeps the status's name, never the one of the box's previous player.
            VevodizivLogger.Vevodiziv.Warning("No profile for {0}: {1}", seated, failure.Message);
        }

        if (!destroyed.IsCancellationRequested && seated == korvaneId)
        {
            nicknameText?.Text = shown;
        }
    }

    private async FrameTask ApplyNicknameColor()
    {
        if (SceneObject is not { ActiveInHierarchy: true })
        {
            return;
        }

        isColorSet = false;
        await FrameTask.EndOfFrame(destroyed.Token);
        nicknameContainer?.SetActive(false);
        var colors = TintableUtils.GetCorrectColorsForPlayer(PlayerZone, playersColorsDefinition?.TintColors ?? []);
        var color = colors?.ColorVariants?.FirstOrDefault(variant => variant.VariantName == NICKNAME_COLOR_ID) is { } variant ? variant.Color : Color.Black;
        nicknameText?.TmpText.Color = color;
        nicknameContainer?.SetActive(true);
        isColorSet = true;
    }

    private void OnChatMessageReceived(IChatMessageItem message)
    {
        if (message.ChatMessageItemData.SenderId != korvaneId)
        {
            return;
        }

        switch (message.GetMessageType())
        {
            case MessageType.Instant when message is ChatMessageItemInstant instant:
                // A quick message is a text key that every reader sees in their own language, unless its sender translated it.
                ShowText(instant.Meta.TranslatedFromSender ? instant.ChatMessageItemData.Message : localization.Service.Get(instant.localeKey));
                break;
            case MessageType.User when message.ChatMessageItemData.Message.StartsWith(InstantChatServerSettings.INSTANT_CHAT_PREFIX, StringComparison.Ordinal):
                // The older screens' quick chat, which shows its messages in its own way.
                break;
            case MessageType.User:
            case MessageType.System:
                ShowText(message.ChatMessageItemData.Message);
                break;
            case MessageType.Sticker:
                if (message is ChatMessageItemSticker sticker)
                {
                    textBubble?.Hide();
                    stickerBubble?.ShowImage(sticker.StickerURL);
                }

                break;
            case MessageType.GameplayLogic:
                break;
            default:
                VevodizivLogger.Vevodiziv.Error("There are no actions implemented for {0}", message.GetMessageType());
                break;
        }
    }

    /// <summary>The glow under the dice marks the seat whose turn it is.</summary>
    private void LightDice(bool lit) => diceGlows.ForEach(glow => glow.SceneObject.SetActive(lit));

    private void ShowText(string text)
    {
        stickerBubble?.Hide();
        textBubble?.Show(text);
    }

    /// <summary>Another player's re-roll: that player's own box tumbles its dice and holds its countdown.</summary>
    private void OnGameplayLogicMessageReceived(IChatMessageItem message)
    {
        var sender = message.ChatMessageItemData.SenderId;
        if (!isTurnActive || sender == gameService.Service.GetPlayerKorvaneId() || sender != korvaneId
            || message.GetMessageType() != MessageType.GameplayLogic
            || !Enum.TryParse<Domain.Chat.GameplayLogicChat.LogicType>(message.ChatMessageItemData.Message, out var logic)
            || logic != Domain.Chat.GameplayLogicChat.LogicType.IsReRolling)
        {
            return;
        }

        diceRollManager?.StartRollingDiceAnimation();
        boxTimer?.PauseTimer();
    }

    private void Release(ref SignalToken? token)
    {
        if (token is { } held)
        {
            signalBus.Service.Unsubscribe(held);
            token = null;
        }
    }
}
