using KorvaneLib.Model.Twitter;
using KorvaneLib.UI.Chat;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using Quorrel.Lobby;
using Quorrel.Minigames;

namespace KorvaneLib;

// How a line becomes a box, a speech bubble beside its sender's face, and how the widget lays its template out around the menu tile.
public partial class WidgetChat
{
    /// <summary>The sprite that the game's own lines show in place of a sender's face.</summary>
    public const string SystemLineFace = "chat";

    internal float avatarLeftPos;
    internal float avatarRightPos;

    // Where the others' faces stand in the full chat, whose strip covers the screen's width and dims the tile: at the start of the
    // field to write in, so that their lines begin at the strip's side and not in the middle, beside the tile they no longer need.
    internal float fullChatLeftPos;
    internal float chatInputOutPosition;
    internal int rollButtonRolledSortingOrder;

    private bool hasPositioned;
    private Node? menuMetro;
    private IngameMinislotsWidget? minislotsButton;
    private Renderer? templateAvatar;
    private Transform? chatButtonPlaceholder;

    public Node? MenuMetro => menuMetro;

    /// <summary>The dim that the full chat shows behind its boxes.</summary>
    public Node? DimBackdrop { get; private set; }

    /// <summary>Lays the template, the field and the roll button out beside the menu tile, once the screen has one.</summary>
    public void InitializePositions()
    {
        if (CurrentScene?.IsLobby == true && !ProjectSettings.Features.HasLobbyChat)
        {
            SceneObject.SetActive(false);
        }
        else if (messageTemplate is not null)
        {
            lock (cachedMessages)
                cachedMessages.Clear();
            CacheElementsForPositioning();
            UpdateIngameMinislotsButton();
            InitializeObjectPositions();
        }

        UpdateIngameMinislotsButton();
    }

    /// <summary>A box for the line, the small one beside the tile when <paramref name="notification"/>; none without a tile or a scene.</summary>
    public WidgetChatMessage? SpawnMessage(LoggedChatMessage line, bool notification)
    {
        if (menuMetro is null || CurrentScene is null || pool is null || messageTemplate is null)
            return null;

        SceneObject? spawned = null;
        try
        {
            spawned = pool.Request()!;
            var box = spawned.GetComponent<WidgetChatMessage>() ?? spawned.Add<WidgetChatMessage>();
            spawned.SetSortingLayerRecursively(IsChatUnrolled ? UNROLLED_SORTING_LAYER : ROLLED_SORTING_LAYER);
            spawned.Transform.SetParent(messageTemplate.Transform.Parent, keepWorldPosition: false);
            spawned.Transform.Position = messageTemplate.Transform.Position;
            spawned.SetActive(true);

            var baseOrder = CalculeBaseSortingOrder(notification);
            var own = line.SenderID == (GameClient.Current?.GetPlayerKorvaneId() ?? -1);
            var bubble = GetChildWidget<ToolkitSlicedSprite>("ChatMessageBackground", box)!;
            bubble.Color = line.BackgroundColor ?? (line.Type != ChatMessageType.UserMessage ? serverBoxColor : own ? ownBoxColor : otherBoxColor);
            bubble.SortingOrder = baseOrder + 1;
            var avatar = SpawnedMessageAvatar(box, own, notification, baseOrder);

            // The game's own lines wear the chat's mark where a player's lines show his face.
            if (avatar.Renderer is ToolkitSprite face && (templateAvatar as ToolkitSprite)?.SpriteName is { Length: > 0 } blank)
                face.SetSprite(line.Type == ChatMessageType.SystemMessage ? SystemLineFace : blank);
            var name = GetChildWidget<ToolkitText>("ChatUsernameLabel", box);
            var text = GetChildWidget<ToolkitText>("ChatMessageLabel", box);
            var server = GetChildWidget<ToolkitText>("ChatServerMessageLabel", box);
            var image = GetChildWidget<URLRemoteSprite>("ChatURLRemoteSprite", box);
            // The small box beside the tile holds one row, cut short with dots; the full chat's boxes wrap.
            if (GetChildWidget<ToolkitText>("ChatMessageLabel", messageTemplate)?.WrapWidth is { } wrap)
            {
                text?.WrapWidth = notification ? 0 : wrap;
                server?.WrapWidth = notification ? 0 : wrap;
            }

            switch (line.Type)
            {
                case ChatMessageType.UserMessage:
                    server?.SceneObject.SetActive(false);
                    image?.SceneObject.SetActive(false);
                    FillLabels(name, text, line, line.TextColor, notification, own, baseOrder, avatar);
                    if (line.SenderID >= 1)
                        avatar.URL.LoadFromURL(AvatarRemoteSprite.GenerateResourceURL(line.SenderID, AvatarEndpoint(), AvatarType.MediumAvatar));
                    MakeAvatarTouchable(avatar.URL, line);
                    PlaceAndScaleBoxBackground(bubble, own,
                        new Vector2(Math.Max(Width(text), Width(name)) + 50, Height(text) + Height(name) + 20), avatar.Renderer);
                    GrowDownwards(bubble, LineHeight(text) + Height(name) + 20);
                    PlaceAsNormalMessage(bubble, name, text);
                    break;
                case ChatMessageType.SystemMessage:
                    text?.SceneObject.SetActive(false);
                    name?.SceneObject.SetActive(false);
                    image?.SceneObject.SetActive(false);
                    if (server is not null)
                    {
                        server.Text = ProcessPromptMessage(line.Message, notification, text ?? server, avatar.Renderer, own);
                        server.Anchor = StartAnchor;
                        server.SortingOrder = baseOrder + 2;
                    }

                    PlaceAndScaleBoxBackground(bubble, own, new Vector2(Width(server) + 50, Height(server) + 40), avatar.Renderer);
                    GrowDownwards(bubble, LineHeight(server) + 40);
                    PlaceAsSystemMessage(bubble, server);
                    break;
                case ChatMessageType.TwitterStatus:
                    var status = (TwitterStatus)line.ExtraData!;
                    server?.SceneObject.SetActive(false);
                    FillLabels(name, text, line, new Color(0, 0, 1, 1), notification, own, baseOrder, avatar);
                    avatar.URL.LoadFromURL(status.User.ProfileImageURL);
                    var picture = PlaceTweetImage(image, status, text, notification, baseOrder);
                    var pictureSize = picture is null ? Vector2.Zero : picture.Value;
                    PlaceAndScaleBoxBackground(bubble, own, new Vector2(
                        Math.Max(Math.Max(Width(text), Width(name)), pictureSize.X) + 50,
                        Height(text) + Height(name) + (picture is null ? 0 : pictureSize.Y + 20) + 20), avatar.Renderer);
                    PlaceAsTwitterStatus(bubble, name, text, image, pictureSize);
                    break;
            }

            if (!notification && !string.IsNullOrEmpty(line.URL))
            {
                var link = bubble.SceneObject.Add(new Button { ScaleOnTouch = false });
                var url = line.URL;
                link.OnTouched = _ =>
                {
                    ToggleFullChat();
                    Utils.OpenInWebView(url, transparent: false, showCloseButton: true, showDim: true, fullscreen: true, enableEscapeKey: false);
                };
            }

            return box;
        }
        catch (Exception failure)
        {
            KVLog.F(LogCat.Chat, failure, "Failed to spawn chat message with error: {0}", failure.Message);
            if (spawned is not null)
                pool.Return(spawned);
            return null;
        }
    }

    /// <summary>A text as wide as the room beside the tile allows; a small box's longer text is cut and ends in dots.</summary>
    public string ProcessPromptMessage(string text, bool notification, ToolkitText label, Renderer avatar, bool own = true)
    {
        var width = label.EstimateBounds(text).Size.X;
        var room = CalculePromptMessageMaxSize(avatar);
        if (!notification || width <= room)
            return text;

        var digit = label.EstimateBounds("0").Size.X;
        var count = (int)Math.Floor(width / digit) - (int)Math.Truncate((width - room) / digit);
        if (count < 0)
            throw new InvalidOperationException($"A text of {text.Length} characters leaves no room in the box.");
        return text[..TextCut.KeepStart(text, Math.Min(text.Length - 1, count))] + "...";
    }

    private float CalculePromptMessageMaxSize(Renderer avatar) =>
        AsRead(RollBounds()).Min.X - AsRead(menuMetro?.GetMaxWidgetBounds() ?? menuMetro!.GetMaxBounds()).Max.X - avatar.Bounds.Size.X - 100;

    private int CalculeBaseSortingOrder(bool notification) =>
        notification ? MinSortingOrderOf(menuMetro!) - 4 : (CurrentScene?.ChatBaseSortingLayer ?? 0) + 1;

    private (URLRemoteSprite URL, Renderer Renderer) SpawnedMessageAvatar(WidgetChatMessage box, bool own, bool notification, int baseOrder)
    {
        var avatar = GetChildWidget<URLRemoteSprite>("ChatMessageAvatar", box)
            ?? throw new InvalidOperationException("The box has no ChatMessageAvatar.");
        avatar.CacheType = CacheType.ExpireTime;
        avatar.Cachevalue = 86400;
        var renderer = avatar.GetComponent<Renderer>()!;
        renderer.SortingOrder = baseOrder + 2;
        GetChildWidget<Renderer>("ChatAvatarBorderSprite", avatar)?.SortingOrder = baseOrder + 3;
        // The two places are worked out along the row as it reads; mirrored, each face stands where the screen's middle reflects it.
        var place = own ? avatarRightPos : notification ? avatarLeftPos : fullChatLeftPos;
        avatar.Transform.Position = avatar.Transform.Position with { X = AsRead(place) };
        return (avatar, renderer);
    }

    private void FillLabels(ToolkitText? name, ToolkitText? text, LoggedChatMessage line, Color color, bool notification, bool own, int baseOrder,
        (URLRemoteSprite URL, Renderer Renderer) avatar)
    {
        var anchor = StartAnchor;
        if (name is not null)
            (name.SortingOrder, name.Text, name.Color, name.Anchor) = (baseOrder + 2, line.SenderName, color, anchor);
        if (text is not null)
            (text.SortingOrder, text.Text, text.Color, text.Anchor) = (baseOrder + 2, ProcessPromptMessage(line.Message, notification, text, avatar.Renderer, own), color, anchor);
    }

    private void MakeAvatarTouchable(URLRemoteSprite avatar, LoggedChatMessage line)
    {
        var button = avatar.SceneObject.Add(new Button { ContainsEvenIfNotVisible = true, HasInput = !line.HideFlagNotification });
        var id = line.SenderID;
        button.OnTouched = _ =>
        {
            if (UseProfileApiRest)
                CurrentScene?.OpenPlayerProfile((int)id);
            else
                GameClient.Current?.RequestUserProfile(id);
        };
    }

    // A tweet's picture, as wide as a short text or up to four tenths of the screen for a long one, in the best size the post offers.
    private static Vector2? PlaceTweetImage(URLRemoteSprite? image, TwitterStatus status, ToolkitText? text, bool notification, int baseOrder)
    {
        if (image is null)
            return null;

        if (notification || status.GetFirstValidEntity() is not { } entity)
        {
            image.SceneObject.SetActive(false);
            return null;
        }

        var screen = ScreenUtils.GetScreenRect().Width;
        var textWidth = Width(text);
        var width = textWidth < TWITTER_MIN_IMAGE_SIZE * screen ? TWITTER_MIN_IMAGE_SIZE * screen : Math.Min(textWidth, TWITTER_MAX_IMAGE_SIZE * screen);
        var aspect = entity is TwitterMediaEntity media && media.CalcBestSize(width) && media.BestSize!.AspectRation > 0 ? media.BestSize.AspectRation : 2f;
        image.SceneObject.SetActive(true);
        image.ScaleToSize(new Vector2(width, width / aspect));
        image.GetComponent<Renderer>()?.SortingOrder = baseOrder + 2;
        image.LoadFromURL(entity.GetRemoteResource());
        return new Vector2(width, width / aspect);
    }

    /// <summary>
    /// Whether a line's bubble reaches right from its face. Others' lines stand at the start of the row, their faces by the tile, and
    /// reach towards its end; the player's own stand at the end and reach back, as in any chat. Read from the right, both mirror.
    /// </summary>
    private static bool OnLeftColumn(bool own) => own == Mirrored;

    // Every line's words start where the language starts a line, whichever way its bubble reaches.
    private static AnchorPoint StartAnchor => Mirrored ? AnchorPoint.UpperRight : AnchorPoint.UpperLeft;

    // The bubble's edge on the side the language starts from, in from it by the given room.
    private static float StartOf(ToolkitSlicedSprite bubble, float room) =>
        Mirrored ? bubble.Bounds.Max.X - room : bubble.Bounds.Min.X + room;

    private static bool Mirrored => Locales.CI.TextInfo.IsRightToLeft;

    // A place on the row as it reads: the screen's own in a language read from the left, its reflection in the screen's middle in one
    // read from the right. Reflecting twice gives the place back.
    private static float AsRead(float x) => Mirrored ? 2 * ScreenUtils.GetScreenRect().Center.X - x : x;

    private static Bounds AsRead(Bounds bounds) => bounds with { Center = bounds.Center with { X = AsRead(bounds.Center.X) } };

    private static void PlaceAndScaleBoxBackground(ToolkitSlicedSprite bubble, bool own, Vector2 size, Renderer avatar)
    {
        var flip = OnLeftColumn(own) ? 1 : -1;
        bubble.Transform.LocalScale = bubble.Transform.LocalScale with { X = flip };
        bubble.Dimensions = size;
        bubble.Transform.Position = bubble.Transform.Position with { X = avatar.Transform.Position.X + flip * (avatar.Bounds.Size.X * 0.5f + 10) };
    }

    // The labels hang from fixed places near the top of the box, so a bubble of several lines keeps the top that a bubble of one
    // line has and grows below it; the boxes of the full chat are stacked by their heights, and so stay clear of one another too.
    private static void GrowDownwards(ToolkitSlicedSprite bubble, float oneLineHeight) =>
        bubble.Transform.LocalPosition = bubble.Transform.LocalPosition with { Y = (oneLineHeight - bubble.Dimensions.Y) / 2 };

    private static void PlaceAsNormalMessage(ToolkitSlicedSprite bubble, ToolkitText? name, ToolkitText? text)
    {
        name?.Transform.Position = name.Transform.Position with { X = StartOf(bubble, 30) };
        text?.Transform.Position = text.Transform.Position with { X = StartOf(bubble, 33) };
    }

    private static void PlaceAsSystemMessage(ToolkitSlicedSprite bubble, ToolkitText? server) =>
        server?.Transform.Position = server.Transform.Position with { X = StartOf(bubble, 33) };

    private static void PlaceAsTwitterStatus(ToolkitSlicedSprite bubble, ToolkitText? name, ToolkitText? text, URLRemoteSprite? image, Vector2 picture)
    {
        PlaceAsNormalMessage(bubble, name, text);
        if (image is null || picture == Vector2.Zero)
            return;

        var bounds = bubble.Bounds;
        image.Transform.Position = new Vector3(bounds.Center.X, bubble.Transform.Position.Y - bounds.Size.Y + picture.Y * 0.5f + 10, 0);
    }


    private void CacheElementsForPositioning()
    {
        menuMetro = (Node?)CurrentScene?.MenuMetroButton
            ?? (GetFirstChildByNameRecursive(chatRoot!, "MetroButton") is { } tile ? tile.GetComponent<MenuMetroButton>() ?? tile.Add<MenuMetroButton>() : null);
        minislotsButton = GetChildWidget<IngameMinislotsWidget>("IngameMinislotsWidget", chatRoot);
        templateAvatar = messageTemplate is null ? null : GetChildWidget<Renderer>("ChatMessageAvatar", messageTemplate);
        chatButtonPlaceholder = GetChildWidget<Transform>("ChatRollButtonPlaceholder", chatRoot);
    }

    private void UpdateIngameMinislotsButton()
    {
        if (chatButtonPlaceholder is null)
            return;

        var position = chatButtonPlaceholder.Position;
        if (minislotsButton is not null && IsMinislotsButtonAllowed())
        {
            minislotsButton.Show();
            var room = minislotsButton.GetMaxBounds().Size.X + RollBounds().Extents.X;
            position -= new Vector3(Mirrored ? -room : room, 0, 0);
        }

        chatUnrollButton?.Transform.Position = position;
    }

    private static bool IsMinislotsButtonAllowed() =>
        CurrentScene is { IsGame: true } scene && scene is BaseGameScene { HasMinislotsButton: true };

    // How far in from the full chat's strip the field to write in starts.
    private const float FieldMargin = 36;

    private void InitializeObjectPositions()
    {
        if (menuMetro is null || messageTemplate is null || templateAvatar is null)
            return;

        // The row is laid out as it reads, from the tile towards the roll button; in a language read from the right, where the row is
        // mirrored, every place found so is mirrored back onto the screen.
        var tile = AsRead(menuMetro.GetMaxBounds());
        var tileAt = menuMetro.Transform.Position with { X = AsRead(menuMetro.Transform.Position.X) };
        var face = templateAvatar.Bounds;
        var roll = AsRead(RollBounds());
        var faceAt = tileAt.X + tile.Size.X + face.Extents.X;
        templateAvatar.Transform.Position = new Vector3(AsRead(faceAt), tileAt.Y + 0.33f * tile.Size.Y, tileAt.Z);
        GetChildWidget<ToolkitSlicedSprite>("ChatMessageBackground", messageTemplate)?.Dimensions = new Vector2(roll.Min.X - (faceAt + face.Extents.X) - 15, 80);
        avatarLeftPos = faceAt;
        avatarRightPos = AsRead(chatUnrollButton?.Transform.Position.X ?? RollBounds().Center.X) - roll.Extents.X - face.Extents.X;
        fullChatLeftPos = chatInputFieldBG?.GetComponent<ToolkitSlicedSprite>() is { } chatStrip
            ? Math.Min(faceAt, AsRead(chatStrip.Bounds).Min.X + FieldMargin + face.Extents.X)
            : faceAt;
        face = templateAvatar.Bounds;
        if (chatInputField is not null)
        {
            // The well shows only over the strip of the full chat, which covers the tile: it starts a margin in from the strip's start,
            // or at the tile's edge where there is no strip, and ends short of the roll button. It hangs from its left end, which in a
            // mirrored row is the end by the roll button.
            var start = chatInputFieldBG?.GetComponent<ToolkitSlicedSprite>() is { } strip ? AsRead(strip.Bounds).Min.X + FieldMargin : tile.Max.X;
            var end = roll.Min.X - 50;
            // A report button on the strip stands at the field's end, between it and the roll button.
            if (chatInputFieldBG is not null && GetChildWidget<Button>("ReportButton", chatInputFieldBG) is { } report
                && report.GetComponent<Renderer>() is { } flag)
            {
                report.Transform.Position = report.Transform.Position with { X = AsRead(end - flag.Bounds.Extents.X), Y = face.Center.Y };
                end -= flag.Bounds.Size.X + FieldMargin;
            }

            var width = end - start;
            chatInputField.Transform.Position = new Vector3(Mirrored ? AsRead(end) : start, face.Center.Y, 0);
            if (chatInputField.GetComponent<ToolkitSlicedSprite>() is { } well)
            {
                var grow = width - well.Dimensions.X;
                well.Dimensions = well.Dimensions with { X = well.Dimensions.X + grow };

                // A text that reads from the right keeps its place at the well's right end as the well changes its width.
                if (chatInputField.Label is { Anchor: AnchorPoint.MiddleRight } text)
                    text.Transform.LocalPosition += new Vector3(grow, 0, 0);
            }
            chatInputOutPosition = chatInputField.Transform.LocalPosition.X;
        }

        if (GetChildWidget<ToolkitText>("ChatMessageLabel", messageTemplate) is { } label
            && GetChildWidget<ToolkitSlicedSprite>("ChatMessageBackground", messageTemplate) is { } bubble)
            label.WrapWidth = (int)(bubble.Dimensions.X - 50);
        messageTemplate.SetActive(false);

        if (!hasPositioned)
        {
            AddDim();
            var raise = (CurrentScene?.ChatBaseSortingLayer ?? 0) + 1;
            foreach (var renderer in GetComponentsInChildren<Renderer>(includeInactive: true))
                renderer.SortingOrder += raise;
            SceneObject.SetSortingLayerRecursively(ROLLED_SORTING_LAYER);
        }

        if (chatUnrollButton?.GetComponent<Renderer>() is { } rollRenderer)
            rollButtonRolledSortingOrder = rollRenderer.SortingOrder;
        hasPositioned = true;
    }

    // A pixel of the dim's colour stretched over the screen, invisible until the full chat fades it in.
    private void AddDim()
    {
        var dim = new SceneObject("DIM");
        var sprite = dim.Add(new ToolkitSprite(Sprite.White) { Color = DimColor.WithAlpha(0) });
        sprite.SortingLayer = chatInputField?.GetComponentInChildren<Renderer>()?.SortingLayer ?? ROLLED_SORTING_LAYER;
        sprite.SortingOrder = 0;
        dim.Transform.SetParent(Transform, keepWorldPosition: false);
        dim.Transform.Position = new Vector3(0, 0, -1);
        var screen = ScreenUtils.GetSprite2dCamera()?.ScreenExtents ?? new Rect(0, 0, 1080, 1920);
        dim.Transform.LocalScale = new Vector3(screen.Width, screen.Height, 1);
        DimBackdrop = dim.Add<Node>();
    }

    private Bounds RollBounds() => chatUnrollButton?.GetComponent<Renderer>()?.Bounds ?? default;

    private static int MinSortingOrderOf(Node tile) =>
        tile.GetComponentsInChildren<Renderer>(includeInactive: true).Select(renderer => renderer.SortingOrder).DefaultIfEmpty(0).Min() - 4;

    private static string AvatarEndpoint() =>
        ActiveContainer.Get<IBackendWebServiceEndpointResolverService>().ResolveEndpoint(BackendWebService.ZrAvatar);

    private static float Width(ToolkitText? label) => label is null || !label.SceneObject.ActiveSelf ? 0 : label.EstimateBounds(label.Text).Size.X;

    private static float LineHeight(ToolkitText? label) => label is null || !label.SceneObject.ActiveSelf ? 0 : label.EstimateBounds("0").Size.Y;

    private static float Height(ToolkitText? label) => label is null || !label.SceneObject.ActiveSelf ? 0 : label.EstimateBounds(label.Text).Size.Y;
}
