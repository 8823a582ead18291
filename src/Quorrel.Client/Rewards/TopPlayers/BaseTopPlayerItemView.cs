using System.Globalization;
using Quorrel.Assets;
using Quorrel.UI;

namespace Quorrel.Rewards;

/// <summary>One row of the top players list: face, nickname, place or medal, points and the prizes of the place.</summary>
public abstract class BaseTopPlayerItemView : ScrollViewItem<BaseTopPlayerItemView>
{
    internal AvatarRemoteImage? avatar;
    internal CanvasText? positionText;
    internal CanvasText? nicknameText;
    internal CanvasText? pointsAmountText;
    internal FeaturedPosition[] featuredPositions = [];
    internal PrizesEntry[] prizes = [];

    private TopPlayerItemData? data;

    /// <summary>A medal, shown for its place only.</summary>
    public readonly record struct FeaturedPosition(int position, SceneObject layoutObject);

    /// <summary>The slot of one kind of prize, shown with its amount when the place wins that kind.</summary>
    public readonly record struct PrizesEntry(string benefit, SceneObject layoutObject, CanvasText? amount);

    public TopPlayerItemData? Data
    {
        get => data;
        set
        {
            if (Equals(data, value))
            {
                return;
            }

            data = value;
            Refresh();
        }
    }

    public override void Refresh()
    {
        if (data is not { Score: var score })
        {
            return;
        }

        if (avatar is not null)
        {
            avatar.Initialize();
            avatar.SetAvatarSprite(score.UserId, AvatarType.MediumAvatar, null);
        }

        nicknameText?.Text = score.Nickname;
        var medal = false;
        foreach (var featured in featuredPositions)
        {
            var shown = score.Position == featured.position;
            featured.layoutObject.SetActive(shown);
            medal |= shown;
            // The medal's figure is written in the player's digits, as the other places are.
            if (shown && featured.layoutObject.GetComponentInChildren<CanvasText>(includeInactive: true) is { } figure)
                figure.Text = LocalesExtensions.Digits(featured.position.ToString(CultureInfo.InvariantCulture));
        }

        positionText?.SceneObject.SetActive(!medal);
        positionText?.Text = score.Position is { } place
            ? LocalesExtensions.Digits(place.ToString(CultureInfo.InvariantCulture))
            : LocalesExtensions.Plus(LocalesExtensions.Digits((score.PositionLowerBound ?? 0).ToString(CultureInfo.InvariantCulture)));
        pointsAmountText?.Text = score.Points.ToStringLocale();
        foreach (var slot in prizes)
        {
            var prize = data.Prizes?.FirstOrDefault(candidate => candidate.Type == slot.benefit);
            slot.layoutObject.SetActive(prize is not null);
            slot.amount?.Text = prize is null ? "" : prize.Amount.ToStringLocale();
        }
    }
}

/// <summary>The local player's row, drawn apart from the others.</summary>
public sealed class LocalTopPlayerItemView : BaseTopPlayerItemView
{
    public override Type Type => typeof(LocalTopPlayerItemView);
}

public sealed class OtherTopPlayerItemView : BaseTopPlayerItemView
{
    public override Type Type => typeof(OtherTopPlayerItemView);
}
