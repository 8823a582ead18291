using System.Collections;
using System.Globalization;
using KorvaneLib;
using Quorrel.Assets;

namespace Quorrel.Rewards;

/// <summary>One row of the crowns popup: face, nickname, trophies, place and medal; or, set so in the template, the local player's.</summary>
public class WidgetRankingCrownsUser : Node
{
    private const float AvatarShrink = 0.9f;

    internal bool UseLocalPlayerAvatar;
    internal ToolkitText? labelUserNick;
    internal ToolkitText? labelTrophies;
    internal ToolkitText? labelPosition;

    public UserRank? Row { get; private set; }

    public void Init(UserRank row, int depth)
    {
        if (depth != 0)
            defaultZ = depth;
        Row = row;
        var holder = GetChildWidget<AvatarRemoteSprite>("UserAvatar")
            ?? GetChildSceneObject("UserAvatar")?.GetComponentInChildren<AvatarRemoteSprite>(includeInactive: true);
        holder?.SetAvatarSprite(row.IdUser, AvatarType.MediumAvatar, _ => Shrink(holder));
        labelUserNick?.Text = row.Nickname;
        labelTrophies?.Text = row.WeekTrophies.ToString(CultureInfo.InvariantCulture);
        if (labelPosition is not null)
        {
            labelPosition.Text = row.Position.ToString(CultureInfo.InvariantCulture);
            labelPosition.SceneObject.SetActive(row.Position != 0);
        }

        RefreshRankingMark(row);
    }

    public virtual void RefreshRankingMark(UserRank row)
    {
        if (GetChildSprite("SpriteMedal") is not { } medal)
        {
            return;
        }

        var name = row.Position switch
        {
            1 => "gold",
            2 => "silver",
            3 => "bronze",
            _ => null,
        };
        medal.SceneObject.SetActive(name is not null);
        if (name is not null)
            medal.SetSprite(name);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!UseLocalPlayerAvatar || GameClient.Current is not { } client)
        {
            return;
        }

        Init(new UserRank(new Hashtable
        {
            ["idUser"] = client.GetPlayerKorvaneId(),
            ["nickname"] = client.GetPlayerName(),
            ["position"] = 0,
            ["weekTrophies"] = client.Player.UserVariables.Trophies,
        }), 0);
    }

    private static void Shrink(AvatarRemoteSprite avatar)
    {
        if (avatar.RemoteRenderer is { } renderer)
            renderer.Transform.LocalScale = new Vector3(renderer.Transform.LocalScale.X * AvatarShrink, renderer.Transform.LocalScale.X * AvatarShrink, 1);
    }
}
