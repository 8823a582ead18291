/*
 * Fills one crowns row from a UserRank through Init, which is called by the page that creates the
 * row or, for a template flagged as the local player's, by OnStart. RankingPopupParts draws the
 * face and medal; the medal step is virtual, so a subclass can draw it in its own way.
 */
using System.Collections;
using System.Globalization;
using KorvaneLib;
using Quorrel.Assets;

namespace Quorrel.Rewards;

/// <summary>One row of the crowns popup: face, nickname, trophies, place and medal; or, set so in the template, the local player's.</summary>
public class WidgetRankingCrownsUser : Node
{
    internal bool UseLocalPlayerAvatar;
    internal ToolkitText? labelUserNick;
    internal ToolkitText? labelTrophies;
    internal ToolkitText? labelPosition;

    public UserRank? Row { get; private set; }

    public void Init(UserRank row, int depth)
    {
        // Depth 0 means keep the depth the template already has, which is what OnStart asks for.
        if (depth != 0)
            defaultZ = depth;
        Row = row;
        // If the first lookup finds no sprite, the second searches under UserAvatar, inactive
        // objects included.
        var holder = GetChildWidget<AvatarRemoteSprite>("UserAvatar")
            ?? GetChildSceneObject("UserAvatar")?.GetComponentInChildren<AvatarRemoteSprite>(includeInactive: true);
        RankingPopupParts.ShowFace(holder, row.IdUser);
        labelUserNick?.Text = row.Nickname;
        labelTrophies?.Text = row.WeekTrophies.ToStringLocale();
        if (labelPosition is not null)
        {
            labelPosition.Text = row.Position.ToStringLocale();
            // Position 0 stands for no place and hides the label, as in the row OnStart builds.
            labelPosition.SceneObject.SetActive(row.Position != 0);
        }

        RefreshRankingMark(row);
    }

    public virtual void RefreshRankingMark(UserRank row) =>
        RankingPopupParts.ShowMedal(GetChildSprite("SpriteMedal"), row.Position, "gold", "silver", "bronze");

    protected override void OnStart()
    {
        base.OnStart();
        if (!UseLocalPlayerAvatar || GameClient.Current is not { } client)
        {
            return;
        }

        // Uses the same keys as the ranking's own rows, so Init needs no second path for the local
        // player.
        Init(new UserRank(new Hashtable
        {
            [WebRoutes.Web.GameRankingKeys.IdUser] = client.GetPlayerKorvaneId(),
            [WebRoutes.Web.GameRankingKeys.Nickname] = client.GetPlayerName(),
            [WebRoutes.Web.GameRankingKeys.Position] = 0,
            [WebRoutes.Web.GameRankingKeys.WeekTrophies] = client.Player.UserVariables.Trophies,
        }), 0);
    }

}
