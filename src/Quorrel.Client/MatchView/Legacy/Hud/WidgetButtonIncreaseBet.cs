using Quorrel.Fx;

namespace Quorrel.MatchView.Legacy;

/// <summary>Offers to double the table's bet; only where the server allows raises, and hidden in rookie tables when it says so.</summary>
public class WidgetButtonIncreaseBet : Button
{
    public const string PressSound = "increaseBet";

    protected override void OnStart()
    {
        base.OnStart();
        if (!DefaultGameServerSettings.Options.IncreaseBetButtonEnabled)
        {
            SceneObject.SetActive(false);
            return;
        }

        RookieHiding.Apply(this);
        OnTouched = _ =>
        {
            AudioManager.Current?.PlaySound(PressSound, common: true);
            OpenPopupUnique<PopupIncreaseBet>(popup => popup.Init(GameClient.Current?.GetRoomBetCoins() ?? 0));
        };
    }
}
