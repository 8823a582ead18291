/*
 * Moves the chat's parts between two layouts by working out offsets from a recorded normal one.
 * CacheLayoutReferences finds the sprites, and GetInitialDimensions and GetInitialPositions record
 * their sizes and world positions. ExpandChat and ContractChat compute from those records and not
 * from the present sizes, so the caching and then the recording have to come before them.
 * ToggleFullScreen switches between the two and refreshes the messages. Separately,
 * AdaptMessageElementToTextField places the preview of the last message in the bar and fits its
 * bubble with the help of the same records.
 */
using Quorrel.LegacyUI;
using Quorrel.UI;

namespace KorvaneLib;

// The panel's two sizes, normal and full screen, and the preview of the last message in the text bar.
public abstract partial class ChatWidgetManager
{
    internal SceneObject? messageListContainer;
    internal SceneObject? inputContainer;
    internal SceneObject? textFieldContainer;
    internal Widget? textBarContainer;
    internal SceneObject? usersPanel;
    internal SceneObject? disabledConversationContainer;
    internal SceneObject? disabledTextBarContainer;
    internal SceneObject? BackgroundViewMessages;
    internal SceneObject? ViewMessages;
    internal SceneObject? BackgroundInputText;
    internal SceneObject? BackgroundBorderInputText;
    internal SceneObject? ButtonGroupInputText;
    internal ChatMessagePooledList? messageList;
    internal ToolkitSlicedSprite? disabledConversationSprite;
    internal ToolkitSprite? spriteBackgroundExpandedInputText;
    internal Template? textBarMessageTemplate;

    /// <summary>The squarer layout, for 3:2 and 4:3 screens.</summary>
    internal bool isSquaredRatioVariant;

    /// <summary>
    /// These sprites and the collider are looked up by CacheLayoutReferences and stay null where a
    /// part or its component is missing; the layout then passes over that part.
    /// </summary>
    private ToolkitSlicedSprite? messageListSprite;
    private ToolkitSlicedSprite? viewSprite;
    private ToolkitSlicedSprite? viewBackgroundSprite;
    private ToolkitSlicedSprite? inputBackgroundSprite;
    private ToolkitSlicedSprite? inputBorderSprite;
    private BoxCollider2D? textFieldCollider;
    private ToolkitSlicedSprite? textFieldSprite;
    private ToolkitSlicedSprite? messageListView;
    private Vector2 initialDimensionListView;

    private Vector3 initialWidgetPosition;
    /// <summary>
    /// The recorded sizes are what ExpandChat adds its growth to, so expanding twice in a row gives
    /// the same result as expanding once. A missing part is recorded as zero.
    /// </summary>
    private Vector2 initialDimensionMessageList;
    private Vector2 initialDimensionViewBackground;
    private Vector2 initialDimensionView;
    private Vector2 initialDimensionInputBackground;
    private Vector2 initialDimensionInputBorder;
    private Vector2 initialDimensionTextFieldInputText;
    private Vector2 initialDimensionColliderInputText;
    private float distanceReferenceGroupButtonFromTextFieldMaxX;
    /// <summary>
    /// World positions by transform. A part without a record is not moved by ShiftOut, FollowButton
    /// or ContractChat.
    /// </summary>
    private readonly Dictionary<Transform, Vector3> initialPositions = [];

    // Where the chat stood when its parts' places were taken: a chat moved since, as the match's rolls it in and out, takes them along.
    private Vector3 positionsTakenAt;

    /// <summary>
    /// The flag is turned after the layout has changed, since its old value says which way to go.
    /// The forced scroll is requested before NotifyChanged because it applies to the next refresh.
    /// </summary>
    public void ToggleFullScreen()
    {
        if (isMaximized)
            ContractChat();
        else
            ExpandChat();
        isMaximized = !isMaximized;
        ChatSettings.FullScreen = isMaximized;
        messageList?.ForceScrollToEndNextRefresh();
        messageProvider.NotifyChanged();
        ScrollToLastMessage();
    }

    /// <summary>
    /// Grows the panel over the screen: the bar to the screen's width less the margins it has in the normal layout, its end buttons
    /// moving out with its ends, and the messages from the top of the screen down to where they end in the normal layout, so that
    /// the chat reads as it does in its normal size, only larger. Each sub-panel keeps its place beside its button.
    /// </summary>
    public void ExpandChat()
    {
        // The usable part of the screen, inside any letter boxes, in the same units as the chat's own parts; without a sprite camera
        // to measure it, the game's own fixed screen about the origin.
        var rect = ScreenUtils.GetScreenRect();
        if (rect.Width <= 0 || rect.Height <= 0)
            rect = new Rect(-Display.Width / 2f, -Display.Height / 2f, Display.Width, Display.Height);
        // The rim on one side of the bar: a border 1000 wide around a background of 980 gives 10.
        // The same figure serves as the margin to the screen's edges.
        var margin = BackgroundBorderInputText is null ? 0 : (initialDimensionInputBorder.X - initialDimensionInputBackground.X) / 2;
        // On a screen 1280 wide, the border of 1000 with margins of 10 grows by 1280 - 20 - 1000 =
        // 260, which is 130 to each side. On a screen narrower than the normal bar the growth is
        // zero, so the bar does not shrink.
        var grow = Math.Max(0, rect.Width - 2 * margin - initialDimensionInputBorder.X);
        var side = grow / 2;
        if (inputBackgroundSprite is not null)
        {
            // Background and border grow by the same amount, which keeps the rim between them as
            // it was.
            inputBackgroundSprite.Dimensions = initialDimensionInputBackground with { X = initialDimensionInputBackground.X + grow };
            inputBorderSprite?.Dimensions = initialDimensionInputBorder with { X = initialDimensionInputBorder.X + grow };
        }

        // The bar grows about its centre, so what stands at its ends moves by half the growth.
        // Null parts are left to ShiftOut to pass over.
        foreach (var end in new[] { ButtonGroupInputText?.Transform, instantMessagesButton?.Transform, settingsButton?.Transform, usersButton?.Transform })
            ShiftOut(end, side);
        if (textFieldSprite is not null)
        {
            textFieldSprite.Dimensions = initialDimensionTextFieldInputText with { X = initialDimensionTextFieldInputText.X + grow };
            textFieldCollider?.Size = initialDimensionColliderInputText with { X = initialDimensionColliderInputText.X + grow };
        }

        if (spriteBackgroundExpandedInputText is not null && BackgroundBorderInputText is not null)
        {
            // A strip of the bar's colour from one edge of the screen to the other, behind the bar.
            var strip = spriteBackgroundExpandedInputText;
            strip.SceneObject.SetActive(true);
            // A sprite that is not sliced is taken as one unit in size, so its scale becomes the
            // wanted size itself. The lower limit of 1 in the divisions below keeps a sprite
            // without dimensions from dividing by zero.
            var size = strip is ToolkitSlicedSprite sliced ? sliced.Dimensions : Vector2.One;
            strip.Transform.Position = new Vector3(rect.Center.X, BackgroundBorderInputText.Transform.Position.Y, strip.Transform.Position.Z);
            strip.Transform.LocalScale = new Vector3(rect.Width / Math.Max(size.X, 1), initialDimensionInputBorder.Y / Math.Max(size.Y, 1), 1);
        }

        // Without a recorded place for the list there is no bottom edge to grow from, and the
        // whole message area stays as it is.
        if (messageListSprite is not null && messageListContainer is not null
            && initialPositions.TryGetValue(messageListContainer.Transform, out var listAt))
        {
            // The bottom edge is held and the top moves up. A list 400 high centred at 0 ends at
            // -200; with the screen's top at 360 and a margin of 10 it becomes 550 high, 150
            // taller, with its centre at 75.
            var listBottom = Moved(listAt).Y - initialDimensionMessageList.Y / 2;
            var listTop = rect.YMax - margin;
            // The list is not made lower than its normal height, even where the screen's top lies
            // beneath its normal top.
            var height = Math.Max(initialDimensionMessageList.Y, listTop - listBottom);
            var tall = height - initialDimensionMessageList.Y;
            var centre = new Vector3(Moved(listAt).X, listBottom + height / 2, Moved(listAt).Z);
            messageListSprite.Dimensions = new Vector2(initialDimensionMessageList.X + grow, height);
            messageListContainer.Transform.Position = centre;
            // The inner sheets take the same growth as the outer one, so the borders between them
            // keep their widths.
            viewBackgroundSprite?.Dimensions = new Vector2(initialDimensionViewBackground.X + grow, initialDimensionViewBackground.Y + tall);
            viewSprite?.Dimensions = new Vector2(initialDimensionView.X + grow, initialDimensionView.Y + tall);
            // Only X and Y are shared; each sheet keeps its own depth, so their order from back to
            // front is unchanged.
            foreach (var inner in new Component?[] { viewBackgroundSprite, viewSprite })
                inner?.Transform.Position = centre with { Z = inner.Transform.Position.Z };
            if (messageListView is not null)
            {
                messageListView.Dimensions = new Vector2(initialDimensionListView.X + grow, initialDimensionListView.Y + tall);
                messageListView.Transform.Position = centre with { Z = messageListView.Transform.Position.Z };
            }
        }

        // These come after the buttons have moved, because FollowButton reads where a button
        // stands now.
        FollowButton(instantMessagePanel, instantMessagesButton);
        FollowButton(usersPanel?.Transform, usersButton);
        // The settings menu is moved through its parent, which is also the transform that
        // GetInitialPositions records for it.
        FollowButton(settingsPanel?.Transform.Parent, settingsButton);
        FollowButton(stickerPanel, stickersButton);
        FollowButton(stickerPanelHorizontal, stickersButton);
        messageList?.MessageMarginFromViewBounds = MESSAGE_MARGIN_FROM_VIEW_BORDER;
    }

    /// <summary>Gives every recorded size and place back.</summary>
    public void ContractChat()
    {
        messageListSprite?.Dimensions = initialDimensionMessageList;
        viewBackgroundSprite?.Dimensions = initialDimensionViewBackground;
        viewSprite?.Dimensions = initialDimensionView;
        inputBackgroundSprite?.Dimensions = initialDimensionInputBackground;
        inputBorderSprite?.Dimensions = initialDimensionInputBorder;
        textFieldSprite?.Dimensions = initialDimensionTextFieldInputText;
        textFieldCollider?.Size = initialDimensionColliderInputText;
        messageListView?.Dimensions = initialDimensionListView;
        // The positions go through Moved, so the parts return to their places within the chat even
        // if the chat itself has moved since they were recorded.
        foreach (var (transform, position) in initialPositions)
        {
            if (transform != null)
                transform.Position = Moved(position);
        }

        spriteBackgroundExpandedInputText?.SceneObject.SetActive(false);
        messageList?.MessageMarginFromViewBounds = MESSAGE_MARGIN_FROM_VIEW_BORDER;
    }

    /// <summary>Shows the preview only while hidden, beside the side of its sender, and fits its bubbles to the bar.</summary>
    public void AdaptMessageElementToTextField()
    {
        if (textBarMessage is null)
            return;

        textBarMessage.SceneObject.SetActive(uiState == ChatUIState.Hidden);
        // While the chat is hidden the preview takes the text field's place, so any typed text is
        // cleared from under it.
        if (uiState == ChatUIState.Hidden)
            textField?.SetText("");

        var d = GetXRightPositionTextfieldMessage();
        var y = BackgroundInputText is null ? 0 : BackgroundInputText.Transform.GetMaxBounds().Center.Y;
        var item = textBarMessage.Data;
        // The player's own messages go to one side and the others to the mirrored side: with d at
        // 120, own at 120 and others at -120. A system message with sender id 0 is centred, and
        // any other type gives null, which puts the preview at the origin.
        float? x = item?.GetMessageType() switch
        {
            Korvane.SDK.Services.Chat.MessageType.User or Korvane.SDK.Services.Chat.MessageType.Instant or Korvane.SDK.Services.Chat.MessageType.Sticker =>
                item.IsSenderSelf ? d : -d,
            Korvane.SDK.Services.Chat.MessageType.System => item.ChatMessageItemData.SenderId != 0 ? (item.IsSenderSelf ? d : -d) : 0,
            _ => null,
        };
        textBarMessage.Transform.LocalPosition = Vector3.Zero;
        textBarMessage.Transform.Position = x is { } placed ? new Vector3(placed, y, 0) : Vector3.Zero;
        FitUserMessageToTextField();
    }

    /// <summary>
    /// Whatever the parts measure at this moment counts as the normal size from now on. It reads
    /// the sprites that CacheLayoutReferences has found.
    /// </summary>
    protected virtual void GetInitialDimensions()
    {
        initialDimensionMessageList = messageListSprite?.Dimensions ?? default;
        initialDimensionViewBackground = viewBackgroundSprite?.Dimensions ?? default;
        initialDimensionView = viewSprite?.Dimensions ?? default;
        initialDimensionInputBackground = inputBackgroundSprite?.Dimensions ?? default;
        initialDimensionInputBorder = inputBorderSprite?.Dimensions ?? default;
        initialDimensionTextFieldInputText = textFieldSprite?.Dimensions ?? default;
        initialDimensionColliderInputText = textFieldCollider?.Size ?? default;
        initialDimensionListView = messageListView?.Dimensions ?? default;
    }

    protected virtual void GetInitialPositions()
    {
        initialWidgetPosition = Transform.LocalPosition;
        // The chat's own position is taken together with those of its parts, because Moved is
        // right only when both come from the same moment.
        positionsTakenAt = Transform.Position;
        initialPositions.Clear();
        foreach (var transform in new[]
                 {
                     messageListContainer?.Transform, ViewMessages?.Transform, BackgroundViewMessages?.Transform, BackgroundInputText?.Transform,
                     BackgroundBorderInputText?.Transform, ButtonGroupInputText?.Transform, usersButton?.Transform, instantMessagesButton?.Transform,
                     settingsButton?.Transform, stickersButton?.Transform, messageListView?.Transform, textFieldContainer?.Transform, instantMessagePanel?.Transform,
                     usersPanel?.Transform, settingsPanel?.Transform.Parent, stickerPanel?.Transform, stickerPanelHorizontal?.Transform,
                 })
        {
            // Parts that this chat does not have are left out, and lookups for them fail quietly
            // later.
            if (transform is not null)
                initialPositions[transform] = transform.Position;
        }

        // The distance from the button group to the right edge of the bar's background, or zero
        // when either is missing.
        distanceReferenceGroupButtonFromTextFieldMaxX = BackgroundInputText is null || ButtonGroupInputText is null
            ? 0
            : BackgroundInputText.Transform.GetBoundsAsRect().XMax - ButtonGroupInputText.Transform.Position.X;
    }

    /// <summary>
    /// Has to run before the sizes are recorded, since GetInitialDimensions reads the references
    /// set here.
    /// </summary>
    private void CacheLayoutReferences()
    {
        scrollToLastButton?.SceneObject.SetActive(false);
        messageListSprite = messageListContainer?.GetComponent<ToolkitSlicedSprite>();
        viewSprite = ViewMessages?.GetComponent<ToolkitSlicedSprite>();
        viewBackgroundSprite = BackgroundViewMessages?.GetComponent<ToolkitSlicedSprite>();
        inputBackgroundSprite = BackgroundInputText?.GetComponent<ToolkitSlicedSprite>();
        inputBorderSprite = BackgroundBorderInputText?.GetComponent<ToolkitSlicedSprite>();
        textFieldCollider = textFieldContainer?.GetComponent<BoxCollider2D>();
        textFieldSprite = textFieldContainer?.GetComponent<ToolkitSlicedSprite>();
        messageListView = messageList?.ViewRect?.GetComponent<ToolkitSlicedSprite>();
        stickersButtonState = stickersButton?.GetComponent<ChatPanelButtonState>();
        instantMessagesButtonState = instantMessagesButton?.GetComponent<ChatPanelButtonState>();
        settingsButtonState = settingsButton?.GetComponent<ChatPanelButtonState>();
        spriteBackgroundExpandedInputText?.SceneObject.SetActive(false);
    }

    private void OnScreenSizeChanged(OnScreenSizeChangedEvent _)
    {
        GetInitialDimensions();
        GetInitialPositions();
    }

    // A sub-panel keeps the offset from its button that the template gave it.
    private void FollowButton(Component? panel, Component? button)
    {
        if (panel is null || button is null || !initialPositions.TryGetValue(panel.Transform, out var panelAt)
            || !initialPositions.TryGetValue(button.Transform, out var buttonAt))
            return;

        // The panel moves as far as its button has. With the button recorded at 300 and now at
        // 430, a panel recorded at 280 goes to 280 - (300 - 430) = 410.
        MoveX(panel.Transform, Moved(panelAt).X - (Moved(buttonAt).X - button.Transform.Position.X));
    }

    private void FitUserMessageToTextField()
    {
        if (textBarMessage is not { } preview)
            return;

        var ownMask = preview.Transform.Find("user_own/MaskBg")?.GetComponent<ToolkitSlicedSprite>();
        var otherMask = preview.Transform.Find("user_other/MaskBg")?.GetComponent<ToolkitSlicedSprite>();
        // The bar's recorded centre, corrected for the chat's own movement; zero when the bar has
        // no record.
        var inputAt = BackgroundInputText is not null && initialPositions.TryGetValue(BackgroundInputText.Transform, out var at)
            ? Moved(at)
            : Vector3.Zero;
        // The other side's mask is passed over when it is the very same sprite as the own one, or
        // while the chat is hidden.
        foreach (var mask in new[] { ownMask, otherMask == ownMask || IsHidden ? null : otherMask })
        {
            if (mask is null)
                continue;

            mask.Dimensions = initialDimensionInputBackground;
            mask.Transform.Position = inputAt;
            // The world position above lines the mask up with the bar; setting the local height to
            // zero then puts it back level with its own parent.
            mask.Transform.LocalPosition = mask.Transform.LocalPosition with { Y = 0 };
        }

        var ownText = preview.Transform.Find("user_own/Message")?.GetComponent<ToolkitText>();
        // The squarer layout gives the player's own text a fixed wrap width and moves it left by
        // half that width and the offset, so its right edge stays the offset away from its
        // parent's origin.
        if (isSquaredRatioVariant && ownText is not null)
        {
            ownText.WrapWidth = BG_OWN_DIMENSION_X_SIZE_4X3;
            ownText.Transform.LocalPosition = new Vector3(-BG_OWN_DIMENSION_X_SIZE_4X3 / 2 - TEXTBAR_MESSAGE_BG_OFFSET, 0, 0);
        }

        var ownFade = preview.Transform.Find("user_own/MaskBg/SpriteFadeBg")?.GetComponent<ToolkitSprite>();
        var otherFade = preview.Transform.Find("user_other/MaskBg/SpriteFadeBg")?.GetComponent<ToolkitSprite>();
        // Done once, as the flag is cleared afterwards, and only after the masks have been sized,
        // because the position is taken from the mask's right edge. A mask ending at 400 and a
        // fade 30 to either side of its centre put the fade at 370.
        if (moveSpriteFade && ownFade is not null && otherFade is not null && otherMask is not null)
        {
            var x = otherMask.Bounds.Max.X - ownFade.Bounds.Extents.X;
            ownFade.Transform.Position = new Vector3(x, otherFade.Transform.Position.Y, 0);
            otherFade.Transform.Position = new Vector3(x, otherFade.Transform.Position.Y, 0);
            moveSpriteFade = false;
        }

        FitBubble(preview.Transform.Find("user_own/Bg")?.GetComponent<ToolkitSlicedSprite>(), ownText, ownFade, own: true);
        FitBubble(preview.Transform.Find("user_other/Bg")?.GetComponent<ToolkitSlicedSprite>(),
            preview.Transform.Find("user_other/Message")?.GetComponent<ToolkitText>(), null, own: false);
    }

    /// <summary>
    /// Sizes the bubble to its text. Text of the player's own that is wider than its area gets a
    /// bubble almost as wide as the bar, the fade and left alignment; other text gets a bubble that
    /// follows its width.
    /// </summary>
    private void FitBubble(ToolkitSlicedSprite? bubble, ToolkitText? text, ToolkitSprite? fade, bool own)
    {
        if (bubble is null || text is null)
            return;

        var width = bubble.DimensionsOf(text.Bounds).X;
        var area = own && isSquaredRatioVariant ? BG_OWN_DIMENSION_X_SIZE_4X3 : text.WrapWidth;
        // An area of zero means that no wrap width is set, and the text then does not count as too
        // long.
        if (own && area > 0 && text.Layout.RenderedWidth > area)
        {
            fade?.SceneObject.SetActive(true);
            bubble.Dimensions = bubble.Dimensions with { X = initialDimensionInputBackground.X - DISTANCE_BETWEEN_BG_AND_BORDER };
            text.Layout.Alignment = TextAlignment.Left;
            return;
        }

        fade?.SceneObject.SetActive(false);
        // A text 200 wide gets 200 and the gap to the bubble's edge, while a very short one gets
        // the lower limit, so the bubble does not collapse around it.
        bubble.Dimensions = bubble.Dimensions with { X = Math.Max(BG_OWN_DIMENSION_X_LIMIT, width + DISTANCE_BETWEEN_BG_AND_TEXT) };
        if (own)
            text.Layout.Alignment = TextAlignment.Right;
    }

    /// <summary>
    /// Adds how far the chat has moved since the recording: a part recorded at height 100 while the
    /// chat stood at 0 is at -200 once the chat stands at -300.
    /// </summary>
    private Vector3 Moved(Vector3 taken) => taken + (Transform.Position - positionsTakenAt);

    // Sets a part a distance to the side of where it stands in the normal layout.
    // A button at an end of the bar moves out with that end, whichever side of the bar it stands on in the player's language.
    private void ShiftOut(Transform? transform, float by)
    {
        if (transform is null || !initialPositions.TryGetValue(transform, out var at))
            return;
        // Both places come from the same recording, so they can be compared without Moved. With
        // the bar's centre at 0 and a shift of 130, a button at -450 goes to -580 and one at 450
        // to 580.
        var centre = BackgroundInputText is not null && initialPositions.TryGetValue(BackgroundInputText.Transform, out var bar) ? bar.X : 0;
        transform.Position = transform.Position with { X = Moved(at).X + (at.X < centre ? -by : by) };
    }

    private static void MoveX(Transform transform, float x) => transform.Position = transform.Position with { X = x };
}
