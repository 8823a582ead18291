using Quorrel.Inventory;
using Quorrel.Minigames;
using Button = KorvaneLib.Button;

namespace Quorrel.Rewards;

/// <summary>
/// What the roulette popup holds: the extra-bonus minigame, revealed by the minigame itself, the description of the prize won with its
/// collect button, and the buttons that share the game or invite friends.
/// </summary>
public class DailyBonusRouletteTemplate : Node
{
    public const string LoginReminderKey = "facebook.loginreminder";
    public const string LoginReminderText = "PopupSystem.FacebookLoginReminder";

    private RouletteEventsWidget? events;
    private Button? shareBut;

    public ExtraBonusMinigame? Minigame { get; set; }

    public void Init() => Init(null, null, null, null);

    public void Init(ConfigMinigameResponseWrapper? config, EquipmentInventoryItem? ticket, CurrencyPack? pack, EquipmentItem? packTicket) =>
        Minigame?.Init(config, ticket, pack, packTicket);

    public void ResetMinigame(Action<bool>? onReset) => Minigame?.ResetUi(onReset);

    protected override void OnAwake()
    {
        base.OnAwake();
        GetChildSceneObject("ExtrabonusMinigame")?.Transform.LocalScale = Vector3.Zero;
        events = GetChildWidget<RouletteEventsWidget>("PrizeDescription");
        GetChildButton("ButtonCollect")?.OnTouched = _ =>
        {
            events?.OnPrizeCollected();
            Minigame?.FreeNotificationsMuted();
        };
        shareBut = GetChildButton("ButtonShare");
        if (GetChildButton("ButtonInvite") is { } invite)
        {
            invite.OnTouched += _ => FacebookController.EnsureLoggedIn(
                () => CurrentScene?.OpenPopup<Quorrel.Friends.PopupInviteFriends>(popup => popup.Init()), LoginReminderKey, LoginReminderText);
        }
    }
}
