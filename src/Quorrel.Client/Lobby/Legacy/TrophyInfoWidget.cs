using Quorrel.Rewards;

namespace Quorrel.Lobby;

/// <summary>The player's trophies in the older lobby; a touch opens the weekly ranking. Without the trophy ranking it is not shown.</summary>
public class TrophyInfoWidget : Node
{
    public const string AmountLabelName = "trophiesAmountLabel";

    protected override void OnAwake()
    {
        base.OnAwake();
        if (!DefaultGameServerSettings.NewRankingActive)
        {
            this.SetActive(false);
            return;
        }

        SceneObject.GetOrAddComponent<Button>().OnTouched = _ => RankingManager.RequestRanking();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (GameClient.Current is { Player.UserVariables: { } user })
            GetChildLabel(AmountLabelName)?.Text = user.Trophies.ToStringLocale();
    }
}
