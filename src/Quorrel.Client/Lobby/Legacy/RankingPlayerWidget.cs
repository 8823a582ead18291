using System.Globalization;

namespace Quorrel.Lobby;

/// <summary>
/// A friend in a friend ranking or a friend list of the older screens: his picture, name, level and points, and in a ranking his
/// place, in a list the way to play with him: a challenge, following him to his server, or asking him in through Facebook.
/// </summary>
public class RankingPlayerWidget : Node
{
    public const string TemplatePath = "Templates/Lobby/RankingPlayerWidget";
    public const string OnlineSprite = "conectado_on";
    public const string OfflineSprite = "conectado_off";
    public const string PositionSprite = "number";
    public const float AvatarScale = 0.77f;
    private const string SortingLayer = "Game popups";

    private FriendsUpdateOnce? friendsUpdate;
    private int depth;

    public KorvaneLib.Friend? friend { get; private set; }

    public bool ranking { get; private set; }

    public int pos { get; private set; }

    public float heightAvatar { get; private set; }

    public Avatar? avatar { get; private set; }

    public void Init(KorvaneLib.Friend friend, int defaultZ, bool ranking, int pos)
    {
        // The row's own art is drawn from the list's depth up, once.
        SceneObject.IncSortingOrderRecursively(defaultZ - depth);
        (this.friend, this.ranking, this.pos, depth) = (friend, ranking, pos, defaultZ);
        Draw();
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        (friendsUpdate ??= new FriendsUpdateOnce(OnFriendsUpdated)).Listen();
        heightAvatar = SceneObject.GetComponent<Renderer>()?.Bounds.Size.Y ?? 0;
        GetChildButton("ButtonChallenge")?.OnTouched = _ => RequestChallenge();
        GetChildButton("ButtonInvite")?.OnTouched = _ =>
        {
            if (friend is { } shown)
                FriendRowActions.RequestInvite(shown);
        };
        if (GetChildButton("ButtonChangeRoom") is { } changeRoom)
        {
            changeRoom.BlockBehaviour = Button.BlockInputBehaviour.WidgetOnly;
            changeRoom.OnTouched = _ =>
            {
                if (friend is { } shown)
                    FriendRowActions.RequestRoomChange(this, shown);
            };
        }

        avatar = GetComponent<Avatar>();
    }

    protected override void OnDie()
    {
        friendsUpdate?.Stop();
        base.OnDie();
    }

    private void Draw()
    {
        if (friend is not { } shown)
            return;
        avatar?.InitImage(shown.KorvaneId, AvatarScale, AvatarScale, 0, new Vector3(0, heightAvatar * 0.26f, 0), SortingLayer, depth + 1, null);
        GetChildLabel("LabelName")?.Text = shown.Realname.Length > 0 ? shown.Realname : " ";
        GetChildLabel("LabelWeekExp")?.Text = Points(shown.WeekPoints);
        GetChildLabel("LabelTotalExp")?.Text = Points(shown.TotalPoints);
        GetChildLabel("LabelLevel")?.Text = shown.Level.ToStringLocale();
        if (ranking)
            DrawPlace();
        else
            DrawActions(shown);
    }

    private void DrawPlace()
    {
        foreach (var name in (string[])["ButtonChallenge", "ButtonInvite", "ButtonChangeRoom", "LabelInGame", "SpriteOnline"])
            GetChildSceneObject(name)?.SetActive(false);
        var place = pos + 1;
        GetChildSprite("SpritePosition")?.SetSprite(PositionSprite + (pos <= 2 ? place : 4).ToString(CultureInfo.InvariantCulture));
        GetChildSceneObject("LabelPosition")?.SetActive(pos >= 3);
        GetChildLabel("LabelPosition")?.Text = place.ToStringLocale();
        // The first three medals are drawn bare and take their place in the player's digits, as the places after them do.
        GetChildSceneObject("LabelMedal")?.SetActive(pos <= 2);
        GetChildLabel("LabelMedal")?.Text = pos <= 2 ? place.ToStringLocale() : " ";
    }

    private void DrawActions(KorvaneLib.Friend shown)
    {
        GetChildSceneObject("SpritePosition")?.SetActive(false);
        // A list row shows its friend's points once, beside the name; the total under its title is the ranking's.
        GetChildSceneObject("LabelTitleTotal")?.SetActive(false);
        GetChildSceneObject("LabelTotalExp")?.SetActive(false);
        foreach (var name in (string[])["ButtonChallenge", "ButtonInvite", "ButtonChangeRoom", "LabelInGame"])
            GetChildSceneObject(name)?.SetActive(true);
        GetChildSprite("SpriteOnline")?.SetSprite(shown.Online ? OnlineSprite : OfflineSprite);
        if (shown.Online)
        {
            GetChildSceneObject("ButtonInvite")?.SetActive(false);
            if (shown.Room is { } room)
            {
                GetChildSceneObject("ButtonChangeRoom")?.SetActive(false);
                GetChildSceneObject(room.GetBool("g", false) ? "ButtonChallenge" : "LabelInGame")?.SetActive(false);
            }
            else
            {
                GetChildSceneObject("LabelInGame")?.SetActive(false);
                GetChildSceneObject("ButtonChallenge")?.SetActive(false);
            }

            return;
        }

        foreach (var name in (string[])["ButtonChallenge", "ButtonChangeRoom", "LabelInGame"])
            GetChildSceneObject(name)?.SetActive(false);
    }

    private void RequestChallenge()
    {
        if (friend is { } shown)
            GameClient.Current?.RequestInvite(shown.Nickname, (string?)null);
    }

    // The points' unit is the language's own short word for experience: "XP" in English, "EP" in German, "خبرة" in Arabic.
    private static string Points(long points) => points.ToStringLocale() + " " + Quorrel.Assets.Locales.Get(ExperienceKey);

    internal const string ExperienceKey = "Generic.Currency.Exp";

    // One change of the list is all a row hears: it takes its friend's new entry and no longer listens.
    private void OnFriendsUpdated(List<KorvaneLib.Friend> friends)
    {
        if (IsDestroyed || friend is null)
            return;
        if (friends.Find(entry => entry.KorvaneId == friend.KorvaneId) is { } updated)
            friend = updated;
        Draw();
    }
}
