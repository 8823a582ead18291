/*
 * Fills one bar of the match log from a Game. OnAwake finds the bar's children by name and must
 * have run before Init, which writes the match into whichever of them were found; a child that is
 * missing is passed over. Init ends in Unselect, so a fresh bar starts in the colours of its
 * result, and Select and Unselect afterwards change only the two colours.
 */
using System.Globalization;
using KorvaneLib.Model.Friend;
using KorvaneLib.Model.Match;
using Quorrel.LegacyUI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>A match's bar in the older match log that lays its bars out itself: won or lost, the match's coins, the game and its sides.</summary>
public class WidgetMatchLogBar : Button, IStackedBar
{
    public const int Slots = 4;
    private const float AvatarScale = 0.6f;

    private readonly Avatar?[] avatars = new Avatar?[Slots];
    private ToolkitText? labelTitle;
    private ToolkitText? labelPriceAmount;
    private ToolkitSlicedSprite? titleBar;
    private ToolkitSprite? spriteGameIcon;
    private SceneObject? spriteVersus;
    private SceneObject? gridPrice;
    private GridLayout? gridLayout;

    public Game? GameInfo { get; private set; }

    public bool isLocalPlayerWinner { get; private set; }

    public Color WinColor { get; set; } = Color.FromBytes(164, 77, 0);

    public Color LossColor { get; set; } = Color.FromBytes(57, 57, 57);

    public Color[] SelectedColors { get; set; } = [Color.FromBytes(156, 204, 227), Color.FromBytes(173, 228, 253)];

    public Color[] WinColors { get; set; } = [Color.FromBytes(252, 216, 116), Color.FromBytes(253, 232, 167)];

    public Color[] LossColors { get; set; } = [Color.FromBytes(226, 226, 226), Color.FromBytes(237, 237, 237)];

    /// <summary>Where the next bar of the log goes.</summary>
    public Transform? nextPosition { get; private set; }

    public void Init(Game match)
    {
        GameInfo = match;
        // An entry without a user is compared as id 0. A player with no entry in the list, or with
        // WonCoins of 0, is shown as having lost.
        var local = match.UserGameCoinsList.FirstOrDefault(entry => (entry.User?.Id ?? 0) == UserNotifcation.LocalUserId);
        isLocalPlayerWinner = (local?.WonCoins ?? 0) > 0;
        labelTitle?.Text = Locales.Get(isLocalPlayerWinner ? "Friends.Match.Winner" : "Friends.Match.Looser");
        labelTitle?.Color = isLocalPlayerWinner ? WinColor : LossColor;
        labelPriceAmount?.Text = match.Coins.ToStringLocale();
        gridPrice?.SetActive(isLocalPlayerWinner);
        spriteVersus?.SetActive(match.GameConfig?.Pairs == true);
        // The sprite's name is the video game's id in culture-free digits, or "-1" when the match
        // names no video game.
        spriteGameIcon?.SetSprite((match.VideoGame?.Id ?? -1).ToString(CultureInfo.InvariantCulture));

        // A face for each player the bar has room for, and none standing empty.
        for (var i = 0; i < Slots; i++)
        {
            if (avatars[i] is not { } face)
                continue;
            // With two entries, slots 0 and 1 are switched on and 2 and 3 off. Both ways are set
            // each time, so a bar filled again with more players gets its faces back. Entries past
            // the fourth have no face.
            var shown = i < match.UserGameCoinsList.Count;
            face.SceneObject.SetActive(shown);
            if (!shown)
                continue;
            // The picture goes into its frame's sorting layer, one order above it, so that the
            // frame does not cover it. Without a frame it falls back to layer "UI" and order 1.
            var frame = face.Transform.Find(WidgetFriendBar.DefaultAvatarName)?.GetComponent<ToolkitSprite>();
            face.InitImage(match.UserGameCoinsList[i].User?.Id ?? 0, AvatarScale, AvatarScale, 0, Vector3.Zero, frame?.SortingLayer ?? "UI",
                (frame?.SortingOrder ?? 0) + 1, null);
        }

        // The mark of a match in pairs stands between the sides, which step apart after the layout when it lacks room.
        var players = Math.Min(Slots, match.UserGameCoinsList.Count);
        gridLayout?.LayoutLater(() =>
        {
            // The mark's state is read when the layout calls back, while the number of players is
            // the one counted above. The index passed is the last face of the first side: 4 / 2 -
            // 1 = 1 for four players, 2 / 2 - 1 = 0 for two.
            if (spriteVersus is { ActiveSelf: true } mark)
                VersusGap.Place([.. avatars.Take(players).OfType<Avatar>().Select(face => face.Transform)], players / 2 - 1, mark);
        });
        // Has to follow the setting of isLocalPlayerWinner, which picks between WinColors and
        // LossColors.
        Unselect();
    }

    public void Select() => Paint(SelectedColors);

    public void Unselect() => Paint(isLocalPlayerWinner ? WinColors : LossColors);

    protected override void OnAwake()
    {
        base.OnAwake();
        nextPosition = GetChildTransform(WidgetFriendBar.NextPositionName);
        labelTitle = GetChildLabel("LabelTitle");
        labelPriceAmount = GetChildLabel("LabelPriceAmount");
        titleBar = GetChildSlicedSprite("TitleBar");
        spriteGameIcon = GetChildSceneObject("SpriteGameIcon")?.GetComponent<ToolkitSprite>();
        spriteVersus = GetChildSceneObject("SpriteVersus");
        gridPrice = GetChildSceneObject("GridPrice");
        gridLayout = GetChildTransform("GridLayout")?.GetComponent<GridLayout>();
        for (var i = 0; i < Slots; i++)
            avatars[i] = GetChildAvatar(FormattableString.Invariant($"Avatar{i}"));
    }

    /// <summary>
    /// The first colour tints the title bar, the second the sliced sprite on the bar's own object,
    /// so each colour array needs two entries. Setting one of the array properties repaints nothing
    /// until the next Select, Unselect or Init.
    /// </summary>
    private void Paint(Color[] colors)
    {
        titleBar?.Color = colors[0];
        GetComponent<ToolkitSlicedSprite>()?.Color = colors[1];
    }
}
