namespace Quorrel.MatchView.Legacy;

/// <summary>Hands the player's turns to the server until the player comes back.</summary>
public class WidgetButtonAway : Button
{
    protected override void OnAwake()
    {
        base.OnAwake();
        OnTouched = _ => GameClient.Current?.RequestManualAbsent(true);
    }
}
