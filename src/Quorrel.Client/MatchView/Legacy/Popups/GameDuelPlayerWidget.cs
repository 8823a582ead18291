namespace Quorrel.MatchView.Legacy;

/// <summary>One player of the versus popup: the name, the level and the picture, on a panel of the colour of the player's zone.</summary>
public class GameDuelPlayerWidget : Node
{
    /// <summary>The panel behind the player and its sprite for each zone, as the template draws them.</summary>
    public ToolkitSprite? Panel { get; init; }

    public IReadOnlyList<string> ZonePanels { get; init; } = [];

    /// <summary>The edge colour of each zone's panel, which outlines the white name on it.</summary>
    public IReadOnlyList<Color> ZoneOutlines { get; init; } = [];

    /// <summary>The panel takes the zone's colour, and so do the ring of the player's picture and the outline of the name.</summary>
    public void ShowZone(int zone)
    {
        if (zone < 0 || zone >= ZonePanels.Count)
            return;
        Panel?.SetSprite(ZonePanels[zone]);
        if (zone < ZoneOutlines.Count && GetChildWidget<ToolkitText>("LabelNickname") is { } name)
            name.OutlineColor = ZoneOutlines[zone];
        GetComponentInChildren<Quorrel.UI.PlayerColorAdder>()?.Setup(zone);
    }

    public void Init(long korvaneId, string nickName, long level)
    {
        GetChildLabel("LabelNickname")?.Text = nickName;
        GetChildLabel("LabelLevel")?.Text = level.ToStringLocale();
        SetAvatar(korvaneId);
    }

    public void SetAvatar(long korvaneId)
    {
        if (GetComponent<ToolkitSlicedSprite>() is not { } frame || GetChildWidget<AvatarRemoteSprite>("Avatar") is not { } avatar)
            return;
        var size = frame.Dimensions;
        avatar.Transform.LocalPosition = new Vector3(0.01f * size.X, 0.092f * size.Y, 0);
        avatar.Transform.LocalScale = new Vector3(1.7f, 1.7f, 1);
        avatar.GetComponent<Renderer>()?.SortingLayer = "Game popups";
        avatar.GetComponent<Renderer>()?.SortingOrder = frame.SortingOrder - 1;
        avatar.SetAvatarSprite(korvaneId, AvatarType.MediumAvatar, null);
    }
}
