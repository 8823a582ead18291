/*
 * Fills a pooled row from a Game record, so that one row can show one match after another.
 * CacheUiElements finds the named children and wires the button, and has to run first, since
 * UpdateElements skips whatever was not found. UpdateElements then writes the current Data into
 * them and ends by painting the row as not picked. A touch only invokes OnSelected;
 * PickableRowList sets that handler and answers with Select or Unselect. The flag
 * isLocalPlayerWinner carries the outcome of the last fill to Unselect, which picks its colours by
 * it.
 */
using KorvaneLib.Model.Friend;
using KorvaneLib.Model.Match;
using Quorrel.Assets;
using Quorrel.LegacyUI;
using Quorrel.UI;
using Button = KorvaneLib.Button;

namespace Quorrel.Friends;

/// <summary>One match of the match log: won or lost, the coins won, the game, and the players with a laurel on each winner.</summary>
[UIWidget("Friends", "Widgets/Friends", false)]
[UIWidgetPooled(initialSize: 8, behavior: SceneObjectPool.PoolBehaviorType.AutoGrow)]
public class MatchListElementWidget : ScrollListPooledElement<Game>, IPickableRow<MatchListElementWidget>
{
    public const int ID_WITHOUT_VERSUS_ICON = 3;
    public const int Slots = 4;

    private readonly AvatarRemoteSprite?[] avatars = new AvatarRemoteSprite?[Slots];
    private ToolkitText? labelTitle;
    private ToolkitText? labelPriceAmount;
    private ToolkitSlicedSprite? titleBar;
    private GameRemoteSprite? spriteGameIcon;
    private SceneObject? spriteVersus0;
    private SceneObject? spriteVersus1;
    private SceneObject? gridPrice;
    private GridLayout? gridLayout;

    public Action<MatchListElementWidget>? OnSelected { get; set; }

    public Button? button { get; private set; }

    public Color WinColor { get; set; } = Color.FromBytes(164, 77, 0);

    public Color LossColor { get; set; } = Color.FromBytes(57, 57, 57);

    /// <summary>
    /// Paint reads each of these colour sets by position: the title bar at 0, the row's card and
    /// the picture frames at 1, so a set needs at least two colours.
    /// </summary>
    public Color[] SelectedColors { get; set; } = [Color.FromBytes(156, 204, 227), Color.FromBytes(173, 228, 253)];

    public Color[] WinColors { get; set; } = [Color.FromBytes(252, 216, 116), Color.FromBytes(253, 232, 167)];

    public Color[] LossColors { get; set; } = [Color.FromBytes(226, 226, 226), Color.FromBytes(237, 237, 237)];

    public bool isLocalPlayerWinner { get; private set; }

    /// <summary>
    /// Null without Data or when the local player is not among the entries; an entry without a user
    /// compares as id 0.
    /// </summary>
    private UserGameCoins? LocalEntry => Data?.UserGameCoinsList.FirstOrDefault(entry => (entry.User?.Id ?? 0) == UserNotifcation.LocalUserId);

    public bool IsLocalPlayerWinner() => (LocalEntry?.WonCoins ?? 0) > 0;

    public long GetLocalPlayerWonCoins() => LocalEntry?.WonCoins ?? -1;

    public override void UpdateElements()
    {
        base.UpdateElements();
        if (Data is not { } match)
            return;
        // Stored before anything is drawn, because the title, the price and the closing Unselect
        // all depend on it.
        isLocalPlayerWinner = IsLocalPlayerWinner();
        var gameId = match.VideoGame?.Id ?? -1;
        var config = match.GameConfig;
        labelTitle?.Text = gameId is 3 or 4
            ? (config?.PrettyName is { Length: > 0 } pretty ? pretty : config?.RoomName ?? "")
            : Locales.Get(isLocalPlayerWinner ? "Friends.Match.Winner" : "Friends.Match.Looser");
        labelTitle?.Color = isLocalPlayerWinner ? WinColor : LossColor;
        labelPriceAmount?.Text = GetLocalPlayerWonCoins().ToStringLocale();
        gridPrice?.SetActive(isLocalPlayerWinner);
        var players = match.UserGameCoinsList.Count;
        var versus = ProjectSettings.Features.UseVersusMatchList && gameId != ID_WITHOUT_VERSUS_ICON;
        spriteVersus0?.SetActive(versus && players is 2 or 3);
        // The second mark serves three players or a game in pairs: three players show both marks,
        // four in pairs only this one, and four on their own neither.
        spriteVersus1?.SetActive(versus && (players == 3 || config?.Pairs == true));
        spriteGameIcon?.Load(gameId, GameRemoteSprite.SpriteType.SmallIcon, null);
        // Sorts the record's own list in place, and before the loop, so that slot 0 goes to a
        // winner when there is one.
        match.UserGameCoinsList.Sort(UserGameCoins.PreferedSort());
        for (var i = 0; i < Slots; i++)
        {
            if (avatars[i] is not { } slot)
                continue;
            // Slots beyond the players are hidden, as a reused row may still show a face there;
            // players beyond the fourth get no picture.
            if (i >= players)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }

            var entry = match.UserGameCoinsList[i];
            slot.SceneObject.SetActive(true);
            slot.SetAvatarSprite(entry.User?.Id ?? 0, AvatarType.MediumAvatar, null);

            // The picture asks for the player's profile; the panel steps aside so that the profile shows.
            if (slot.GetComponent<Button>() is { Disabled: false } picture)
                picture.OnTouched += _ => FriendListManager.Current?.WidgetFriendList?.HideWidget(false);
            slot.Transform.Find("SpriteLaurel")?.SceneObject.SetActive(entry.WonCoins > 0);
            if (slot.Transform.Find("LabelAvatarName")?.GetComponent<ToolkitText>() is { } name && name.SceneObject.ActiveSelf)
                name.Text = entry.User?.Nickname ?? "";
        }

        if (gridLayout is { } grid)
        {
            grid.ColSpacing = players == 3 ? 26.5f : players >= 4 ? 5.5f : 15;
            // Hidden slots are left out, so the shown faces close up. This has to come before the
            // versus marks, which are placed by where the faces stand.
            grid.Layout(includeInactive: false);
        }

        // The grid keeps its spacing; a side steps aside only as far as a shown mark needs.
        var shown = avatars.Take(players).OfType<AvatarRemoteSprite>().Select(face => face.Transform).ToList();
        if (spriteVersus0 is { ActiveSelf: true } first)
            VersusGap.Place(shown, 0, first);
        if (spriteVersus1 is { ActiveSelf: true } second)
            VersusGap.Place(shown, 1, second);

        // A reused row may still wear the picked colours, or those of another outcome.
        Unselect();
    }

    /// <summary>The versus icons belong to the older list alone; these rows hide both, whatever the game.</summary>
    public void EnableVersusIcon(int gameId)
    {
        spriteVersus0?.SetActive(false);
        spriteVersus1?.SetActive(false);
    }

    public void Select() => Paint(SelectedColors);

    public void Unselect() => Paint(isLocalPlayerWinner ? WinColors : LossColors);

    protected override void CacheUiElements()
    {
        base.CacheUiElements();
        labelTitle = GetChildLabel("LabelTitle");
        labelPriceAmount = GetChildLabel("LabelPriceAmount");
        titleBar = GetChildSlicedSprite("TitleBar");
        spriteGameIcon = GetChildWidget<GameRemoteSprite>("SpriteGameIcon");
        spriteVersus0 = GetChildSceneObject("SpriteVersus0");
        spriteVersus1 = GetChildSceneObject("SpriteVersus1");
        gridPrice = GetChildSceneObject("GridPrice");
        gridLayout = GetChildTransform("GridLayout")?.GetComponent<GridLayout>();
        for (var i = 0; i < Slots; i++)
        {
            // Looks for Avatar0 to Avatar3; a picture the template lacks stays null, and both
            // UpdateElements and Paint pass over it.
            avatars[i] = GetChildWidget<AvatarRemoteSprite>(FormattableString.Invariant($"Avatar{i}"));
        }

        button = GetComponent<Button>() ?? SceneObject.Add<Button>();
        button.ScaleOnTouch = false;
        button.PropagateTouchPassThrough = true;

        // The players' pictures on the row take their own touches, which open their profiles, before the row takes the rest.
        button.PropagateTouch = true;
        // OnSelected is read at the touch, not now, so the list can swap it between picking and
        // letting go without wiring the button again.
        button.OnTouched = _ => OnSelected?.Invoke(this);
    }

    private void Paint(Color[] colors)
    {
        titleBar?.Color = colors[0];
        GetComponent<ToolkitSlicedSprite>()?.Color = colors[1];
        foreach (var slot in avatars)
        {
            if (slot?.Transform.Find("Frame")?.GetComponent<ToolkitSlicedSprite>() is { } frame)
                frame.Color = colors[1];
        }
    }
}
