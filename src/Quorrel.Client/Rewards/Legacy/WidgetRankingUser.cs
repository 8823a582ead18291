/*
 * Writes one ranking row into child labels found by name, so a template that lacks one of them
 * just shows less. WidgetRankingContent calls Init with decoded server values, while a template
 * flagged for the local player fills itself in OnStart from the client's own variables.
 */
using System.Globalization;
using KorvaneLib;
using Quorrel.Assets;

namespace Quorrel.Rewards;

/// <summary>A row of the game server's ranking: face, nickname, level, the week's points, place and medal; or the local player's.</summary>
public class WidgetRankingUser : Node
{
    internal bool UseLocalPlayerAvatar;

    public int Place { get; private set; }

    public void Init(long accountId, int place, string nickname, int level, int weekPoints, int depth)
    {
        // A depth of 0 leaves the template's own depth untouched.
        if (depth != 0)
            defaultZ = depth;
        Place = place;
        RankingPopupParts.ShowFace(GetChildWidget<AvatarRemoteSprite>("UserAvatar"), accountId);

        GetChildLabel("LabelUserNick")?.Text = nickname;
        GetChildLabel("LabelLevel")?.Text = Locales.Get("PopupRanking.Level", level);
        GetChildLabel("LabelExp")?.Text = weekPoints.ToStringLocale() + " " + Locales.Get(Quorrel.Lobby.RankingPlayerWidget.ExperienceKey);
        if (GetChildLabel("LabelPosition") is { } position)
        {
            position.Text = place.ToStringLocale();
            // Place 0 means unranked, so the number is hidden.
            position.SceneObject.SetActive(place != 0);
        }

        RankingPopupParts.ShowMedal(GetChildSprite("SpriteMedal"), place, "avatar_oro", "avatar_plata", "avatar_bronce");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (UseLocalPlayerAvatar && GameClient.Current is { } client)
        {
            var player = client.Player.UserVariables;
            // The local player's place is not known here, hence 0; the second 0 keeps the
            // template's depth.
            Init(client.GetPlayerKorvaneId(), 0, client.GetPlayerName() ?? "", (int)player.Level, (int)player.WeekPoints, 0);
        }
    }

}
