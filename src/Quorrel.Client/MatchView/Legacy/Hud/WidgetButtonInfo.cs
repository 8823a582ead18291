namespace Quorrel.MatchView.Legacy;

/// <summary>Opens the information on the running match; the round it counts is shown when the room keeps no round results.</summary>
public class WidgetButtonInfo : Button
{
    public static int NumRound { get; set; } = 1;

    protected override void OnAwake()
    {
        base.OnAwake();
        NumRound = 1;
    }

    protected override void OnStart()
    {
        base.OnStart();
        RookieHiding.Apply(this);
        OnTouched = _ =>
        {
            var client = GameClient.Current;
            OpenPopupUnique<PopupGameInfo>(popup => popup.Init(client?.GetRoomFast() ?? false, client?.GetRoomPairs() ?? false,
                client?.GetRoomSpecial() ?? false, client?.GetRoomSpecialName() ?? "Special", client?.GetRoomBagCoins() ?? 0));
        };
    }
}
