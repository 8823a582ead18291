using System.Globalization;
using KorvaneLib;
using Quorrel.Assets;

namespace Quorrel.Rewards;

/// <summary>A row of the game server's ranking: face, nickname, level, the week's points, place and medal; or the local player's.</summary>
public class WidgetRankingUser : Node
{
    private const float AvatarShrink = 0.9f;

    internal bool UseLocalPlayerAvatar;

    public int Place { get; private set; }

    public void Init(long accountId, int place, string nickname, int level, int weekPoints, int depth)
    {
        if (depth != 0)
            defaultZ = depth;
        Place = place;
        if (GetChildWidget<AvatarRemoteSprite>("UserAvatar") is { } avatar)
        {
            avatar.SetAvatarSprite(accountId, AvatarType.MediumAvatar, _ => Shrink(avatar));
        }

        GetChildLabel("LabelUserNick")?.Text = nickname;
        GetChildLabel("LabelLevel")?.Text = Locales.Get("PopupRanking.Level", level);
        GetChildLabel("LabelExp")?.Text = weekPoints.ToStringLocale() + " XP";
        if (GetChildLabel("LabelPosition") is { } position)
        {
            position.Text = place.ToString(CultureInfo.InvariantCulture);
            position.SceneObject.SetActive(place != 0);
        }

        if (GetChildSprite("SpriteMedal") is { } medal)
        {
            var name = place switch
            {
                1 => "avatar_oro",
                2 => "avatar_plata",
                3 => "avatar_bronce",
                _ => null,
            };
            medal.SceneObject.SetActive(name is not null);
            if (name is not null)
                medal.SetSprite(name);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (UseLocalPlayerAvatar && GameClient.Current is { } client)
        {
            var player = client.Player.UserVariables;
            Init(client.GetPlayerKorvaneId(), 0, client.GetPlayerName() ?? "", (int)player.Level, (int)player.WeekPoints, 0);
        }
    }

    private static void Shrink(AvatarRemoteSprite avatar)
    {
        if (avatar.RemoteRenderer is { } renderer)
            renderer.Transform.LocalScale = new Vector3(renderer.Transform.LocalScale.X * AvatarShrink, renderer.Transform.LocalScale.X * AvatarShrink, 1);
    }
}
