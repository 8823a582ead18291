/*
 * Slides the friend panel in and out over a dim and floats one shared menu beside the picked row.
 * Init, which relies on the parts OnAwake has looked up, builds the menu, the tabs and the dim,
 * then hides it all without a slide. From then on ShowWidget and HideWidget move the panel, while
 * ShowMenu and HideMenu move the menu. Objects are switched off only when their way out has ended,
 * so the finish callbacks carry the state changes. Touches that begin and end outside close the
 * menu first and then the panel, and each late update refits the layout when the screen size has
 * changed.
 */
using KorvaneLib.Model.Friend;
using KorvaneLib.Model.Match;
using Quorrel.Fx;
using Quorrel.LegacyUI;
using static Quorrel.LegacyUI.UITypes;

namespace Quorrel.Friends;

/// <summary>
/// The older friend panel: it slides in from the left edge over a dim with three tabs (friends, match log, requests) and floats the
/// friend menu beside the row that was picked. It is made once and kept for the whole run.
/// </summary>
public partial class WidgetFriendList : WidgetContainer
{
    public const float SlideSeconds = 0.314f;
    public const float MenuHideSeconds = 0.125f;
    private const string DimName = "DimFade";
    /// <summary>The colour the dim behind the panel fades in to.</summary>
    internal Color DimColor { get; init; } = new(10 / 255f, 10 / 255f, 10 / 255f, 0.6f);

    /// <summary>
    /// True while the panel itself slides, which makes GenerateInputList return nothing. The menu's
    /// own slides don't set it.
    /// </summary>
    private bool isActing;
    /// <summary>
    /// Whether the current touch began outside; OnTouchEnded acts only when the touch also ends
    /// there.
    /// </summary>
    private bool isOutside;
    private ToolkitCamera? cam;

    public FriendListManager? FriendListManager { get; private set; }

    /// <summary>The friend menu's template, set on the panel's template.</summary>
    public Template? MenuTemplate { get; set; }

    /// <summary>
    /// Stays null when the panel has no MenuTemplate, so each use has to allow for a panel without
    /// a menu.
    /// </summary>
    public WidgetFriendMenu? menuWidget { get; private set; }

    public FriendListWidget? ContentFriendList { get; private set; }

    public MatchListWidget? ContentMatchLog { get; private set; }

    public FriendsNotificationPanel? ContentNotifications { get; private set; }

    public SceneObject? NoFriendsLabel { get; set; }

    public SceneObject? dim { get; private set; }

    public ToolkitSlicedSprite? backgroundSprite { get; private set; }

    public ToolkitSlicedSprite? tabButtonBackgroundSprite { get; private set; }

    public ScrollRegion? scrollView { get; private set; }

    public BoxCollider2D? scrollViewCollider { get; private set; }

    /// <summary>
    /// The header's place as OnAwake found it. ApplyScreenSize moves the header but leaves this
    /// value alone.
    /// </summary>
    public Vector2 initialHeaderLocalPosition { get; private set; }

    public Vector2 initialScrollViewBounds { get; private set; }

    /// <summary>
    /// The size last laid out for, which OnLateUpdate compares with the camera's to see a change.
    /// </summary>
    public Vector2 ScreenSize { get; private set; }

    /// <summary>
    /// Becomes true only when the menu has finished sliding in, and false only when it has finished
    /// hiding.
    /// </summary>
    public bool IsMenuActive { get; set; }

    /// <summary>
    /// Marks a change of the friend list that is to be announced once the menu has gone; HideMenu's
    /// Finish reads and clears it.
    /// </summary>
    public bool FriendListDirty { get; set; }

    /// <summary>Whether the panel says that the player has no friends.</summary>
    public bool HasNoFriendsShown => NoFriendsLabel is { ActiveSelf: true };

    public BoxCollider2D? ScrollViewCollider => scrollViewCollider;

    /// <summary>
    /// Reading this can change the layout: the first read that finds a camera keeps it and fits the
    /// panel to its screen. The field is set before ApplyScreenSize runs, so a read of Cam from
    /// within that call doesn't start over.
    /// </summary>
    public ToolkitCamera? Cam
    {
        get
        {
            if (cam == null && ScreenUtils.GetSprite2dCamera() is { } found)
            {
                cam = found;
                ApplyScreenSize(ScreenExtents(found));
            }

            return cam;
        }
    }

    public override int GetContainerSortingOrder() => FriendListManager.CONTAINER_ORDER_FRIEND_LIST;

    public void Init(FriendListManager manager)
    {
        FriendListManager = manager;
        if (MenuTemplate is { } template)
        {
            // The menu is made a sibling of the panel, not a child, so it neither moves with the
            // panel's slide nor counts in the panel's bounds.
            var menu = template.Instantiate(Transform.Parent);
            menu.Transform.LocalPosition = Vector3.Zero;
            menu.Transform.LocalScale = Vector3.One;
            menu.Name = "WidgetFrienMenu";
            menuWidget = menu.GetComponent<WidgetFriendMenu>();
            menuWidget?.Init(this);
        }

        ContentFriendList = GetChildWidget<FriendListWidget>("ContentFriends");
        ContentFriendList?.Init(this);
        ContentMatchLog = GetChildWidget<MatchListWidget>("ContentMatchLog");
        ContentMatchLog?.Init(this);
        ContentNotifications = GetChildWidget<FriendsNotificationPanel>("ContentNotifications");
        ContentNotifications?.Init(this);
        // The dim has to exist before the forced hide below, which makes it clear and switches it
        // off.
        CreateDim();
        HideMenu(true);
        HideWidget(true);
    }

    // The panel comes in from the edge where lines start: the left, and the right in a language read from the right.
    private static float Side => Locales.CI.TextInfo.IsRightToLeft ? 1 : -1;

    public void ShowWidget()
    {
        var scene = CurrentScene;
        // Asked before SetActive(true), after which the panel would always count as already shown.
        if (!SceneObject.ActiveSelf)
            scene?.BaseScene.HideMiniGame();
        SceneObject.SetActive(true);
        // A hide still under way would otherwise go on pulling the panel out and switch it off at
        // its end.
        StopAllActions();
        isActing = true;
        var screen = ScreenUtils.GetScreenRect();
        var width = backgroundSprite?.Dimensions.X ?? 0;
        // Positions count from the middle of the screen. With a screen 800 wide, a panel 200 wide
        // and Side -1, it starts at -1000 and stops at -300, where it covers -400 to -200 and
        // touches the left edge.
        Transform.Position = Transform.Position with { X = Side * (screen.Width + width), Y = 0 };
        RunAction(NodeActionMoveTo.Create(SlideSeconds, new Vector2(Side * (screen.Width * 0.5f - width * 0.5f), 0), absolut: true, Interpolator.FadeInst)
            .OnFinish(_ =>
            {
                EnableInput(true);
                isActing = false;
            }), this);
        FadeDim(show: true);
        // The scene is told as soon as the slide has been set going, not when the panel has
        // arrived.
        switch (scene)
        {
            case SceneSprite2d legacy:
                legacy.PreFriendListWidgetShown(this);
                break;
            case Quorrel.Scenes.Scene newer:
                newer.PreFriendListWidgetShown(this);
                break;
        }
    }

    public void HideWidget(bool force)
    {
        if (SceneObject.ActiveSelf)
            CurrentScene?.BaseScene.ShowMiniGame();
        StopAllActions();
        ContentFriendList?.OnHideWidget();
        ContentMatchLog?.OnHideWidget();
        // Comes after the tabs because a StackedBarTab that drops its pick calls HideMenu(false);
        // a forced hide must have the last word.
        HideMenu(force);
        isActing = true;
        var screen = ScreenUtils.GetScreenRect();
        // Half the screen plus the full panel width: 800 and 200 give -600 on the left, so the
        // panel's near edge ends 100 past the screen's.
        var hiddenX = Side * (screen.Width * 0.5f + SceneObject.GetMaxBounds([DimName]).Size.X);
        if (force)
        {
            Transform.Position = Transform.Position with { X = hiddenX, Y = 0 };
            if (dim is not null)
            {
                dim.GetComponent<ToolkitSlicedSprite>()?.Color = DimColor.WithAlpha(0);
                dim.SetActive(false);
            }

            Finish();
            return;
        }

        RunAction(NodeActionMoveTo.Create(SlideSeconds, new Vector2(hiddenX, 0), absolut: true, Interpolator.FadeInst).OnFinish(_ => Finish()), this);
        FadeDim(show: false);

        void Finish()
        {
            EnableInput(false);
            isActing = false;
            SceneObject.SetActive(false);
        }
    }

    public void ShowMenu(Transform row, FriendExtract friend)
    {
        // Filling comes first because it switches the menu on and chooses the layout, and
        // SlideMenuTo then measures the result.
        menuWidget?.ActiveFriendMenu(friend);
        SlideMenuTo(row);
    }

    public void ShowMenu(Transform row, Game match)
    {
        menuWidget?.ActiveMatchMenu(match);
        SlideMenuTo(row);
    }

    /// <summary>
    /// Input stops at once, but IsMenuActive and the menu's visibility change only in Finish, which
    /// a forced hide reaches without the slide.
    /// </summary>
    public void HideMenu(bool force)
    {
        if (menuWidget is not { } menu)
            return;
        menu.StopAllActions();
        menu.EnableInput(false);
        var hidden = MenuHiddenPosition(menu);
        if (force)
        {
            menu.Transform.Position = hidden;
            Finish();
            return;
        }

        menu.RunAction(NodeActionMoveTo.Create(MenuHideSeconds, hidden.XY(), absolut: true, Interpolator.FadeInst).OnFinish(_ => Finish()), menu);

        void Finish()
        {
            IsMenuActive = false;
            if (FriendListDirty)
            {
                // Cleared before the announcement, so a listener that hides the menu again doesn't
                // set off a second one.
                FriendListDirty = false;
                FriendListManager?.FriendList?.NotifyChanged();
            }

            menu.SceneObject.SetActive(false);
        }
    }

    public void SetActiveFriendsLabel(bool active) => NoFriendsLabel?.SetActive(active);

    public void UpdateNotificationCount() => ContentNotifications?.UpdateNotificationCount();

    public void ResetScrollViewBounds()
    {
        if (scrollViewCollider is { } collider)
            collider.Size = initialScrollViewBounds;
    }

    public void ResetHeaderPosition()
    {
        if (tabButtonBackgroundSprite is { } header)
            header.Transform.LocalPosition = new Vector3(initialHeaderLocalPosition, 0);
    }

    public void UpdateHeaderPosition(Vector2 position)
    {
        // The header is set lower than the given point by its own vertical scale: Y 300 with scale
        // 1 gives 299.
        if (tabButtonBackgroundSprite is { } header)
            header.Transform.LocalPosition = new Vector3(position.X, position.Y - header.Transform.LocalScale.Y, 0);
    }

    public void UpdateScrollViewBounds(Vector2 size)
    {
        if (scrollViewCollider is { } collider)
            collider.Size = size;
    }

    public override bool OnBackButtonPressed()
    {
        // Back closes the whole panel even while the menu is open; HideWidget takes the menu
        // along.
        HideWidget(false);
        return true;
    }

    public override List<IInputHandler> GenerateInputList() => isActing ? [] : base.GenerateInputList();

    public override void OnTouchBegan(InputData data)
    {
        base.OnTouchBegan(data);
        isOutside = CheckOutside(data.TouchPos);
    }

    public override void OnTouchEnded(InputData data)
    {
        base.OnTouchEnded(data);
        if (!CheckOutside(data.TouchPos))
        {
            isOutside = false;
            return;
        }

        if (!isOutside)
            return;
        isOutside = false;
        // With the menu open, an outside touch only drops the pick, and the next one closes the
        // panel. While the menu is first sliding in it doesn't count as open yet, so a touch then
        // closes the panel directly.
        if (!IsMenuActive)
        {
            HideWidget(false);
            return;
        }

        ContentFriendList?.OnHideWidget();
        ContentMatchLog?.BarUnselected();
    }

    /// <summary>Outside means off the panel and off the menu; the dim belongs to neither.</summary>
    public override bool CheckOutside(Vector2 point) =>
        !Inside(SceneObject, point) && (menuWidget is not { } menu || !menu.SceneObject.ActiveSelf || !Inside(menu.SceneObject, point));

    protected override void OnAwake()
    {
        base.OnAwake();
        // Drives OnLateUpdate; OnDie must take it back with the same late flag.
        GameController.RegisterUpdateCallback(this, late: true);
        NoFriendsLabel?.SetActive(false);
        dim = Transform.Parent?.Find(DimName)?.SceneObject;
        backgroundSprite = GetComponent<ToolkitSlicedSprite>();
        tabButtonBackgroundSprite = GetChildSlicedSprite("TabButtons");
        scrollView = GetChildWidget<ScrollRegion>("ScrollView");
        scrollViewCollider = GetChildSceneObject("ScrollView")?.GetComponent<BoxCollider2D>();
        AlwaysOnTop = true;
        // Both starting values are noted here, before ApplyScreenSize overwrites the header's
        // height and the collider's size.
        if (tabButtonBackgroundSprite is { } header)
            initialHeaderLocalPosition = header.Transform.LocalPosition.XY();
        if (scrollViewCollider is { } collider)
            initialScrollViewBounds = collider.Size;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Cam is { } camera)
        {
            var size = ScreenExtents(camera);
            // The tolerance keeps rounding noise from causing a new layout. A camera found just
            // above has already set ScreenSize, so that first pass does nothing more.
            if (Math.Abs(size.X - ScreenSize.X) > 0.001f || Math.Abs(size.Y - ScreenSize.Y) > 0.001f)
                ApplyScreenSize(size);
        }
    }

    protected override void OnDie()
    {
        GameController.UnregisterUpdateCallback(this, late: true);
        base.OnDie();
    }

    private static Vector2 ScreenExtents(ToolkitCamera camera) => new(camera.ScreenExtents.Width, camera.ScreenExtents.Height);

    /// <summary>
    /// Tests each part's box, edges included, rather than one box around them all, so a gap between
    /// parts counts as outside.
    /// </summary>
    private static bool Inside(SceneObject target, Vector2 point) =>
        target.GetBoundsList([DimName]).Exists(bounds =>
            point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Y >= bounds.Min.Y && point.Y <= bounds.Max.Y);

    private static Vector3 MenuHiddenPosition(WidgetFriendMenu menu)
    {
        var screen = ScreenUtils.GetScreenRect();
        var position = menu.Transform.Position;
        return position with { X = Side * (screen.Width * 0.5f + menu.SceneObject.GetMaxBounds().Size.X) };
    }

    private void SlideMenuTo(Transform row)
    {
        if (menuWidget is not { } menu)
            return;
        // Stopping first also cancels a hide in progress, whose finish would switch off the menu
        // that is about to be shown.
        menu.StopAllActions();
        menu.EnableInput(false);
        var narrow = CurrentScene?.BaseScene is { AspectRatio: ScreenAspectRatio.Ratio4X3 };
        var anchor = GetChildTransform(narrow ? "MenuPosition4x3" : "MenuPosition") ?? Transform;
        var scale = narrow ? 0.83f : 1f;
        // Scaled before MenuHiddenPosition measures it below, so the distance fits the size
        // actually drawn.
        menu.Transform.LocalScale = new Vector3(scale, scale, 1);
        var target = new Vector2(anchor.Position.X, ClampToScreen(row.Position.Y, menu));
        var startX = menu.Transform.Position.X;
        // Three steps: out past the edge at the old height, a near-instant change to the row's
        // height, then in to the anchor. This way the menu isn't seen gliding up or down from one
        // row to another.
        menu.RunAction(NodeActionSequence.Create(
            NodeActionMoveTo.Create(MenuHideSeconds, MenuHiddenPosition(menu).XY(), absolut: true, Interpolator.FadeInst),
            NodeActionMoveTo.Create(0.001f, new Vector2(startX, target.Y), absolut: true),
            NodeActionMoveTo.Create(SlideSeconds, target, absolut: true, Interpolator.FadeInst).OnFinish(_ =>
            {
                menu.EnableInput(true);
                IsMenuActive = true;
            })), menu);
    }

    // The menu stands beside the row it belongs to, but never reaches past the top or the bottom of the screen.
    private static float ClampToScreen(float y, WidgetFriendMenu menu)
    {
        // With a screen 600 high and a menu of 200, y is held within -200 and 200, so a row at 270
        // gets the menu at 200. The menu must not be taller than the screen, since Math.Clamp
        // throws when the lower limit exceeds the upper.
        var half = ScreenUtils.GetScreenRect().Height * 0.5f;
        var extent = menu.MenuHeight * 0.5f;
        return Math.Clamp(y, -half + extent, half - extent);
    }

    private void CreateDim()
    {
        var parent = Transform.Parent;
        var dimObject = new SceneObject(DimName);
        if (parent is not null)
            dimObject.Transform.SetParent(parent, keepWorldPosition: false);
        // One unit in size, so that PlaceDim can use the scale as the size; it starts clear for
        // FadeDim to fade in.
        var sprite = dimObject.Add(new ToolkitSlicedSprite(Sprite.White) { Dimensions = Vector2.One, Color = DimColor.WithAlpha(0) });
        if (backgroundSprite is { } panel)
        {
            sprite.SortingLayer = panel.SortingLayer;
            sprite.SortingOrder = panel.SortingOrder - 11;
        }

        // FadeDim runs its actions on this node and does nothing without it.
        dimObject.Add<Node>();
        // Set before Cam is read, as that read may call PlaceDim through ApplyScreenSize. The call
        // below covers a camera that was already known.
        dim = dimObject;
        if (Cam is { } camera)
            PlaceDim(ScreenExtents(camera));
    }

    private void PlaceDim(Vector2 size)
    {
        if (dim is null)
            return;
        dim.Transform.Position = new Vector3(0, 0, -1);
        // Reaches 8 units past each edge: a width of 800 becomes 816.
        dim.Transform.LocalScale = new Vector3(size.X + 16, size.Y + 16, 1);
    }

    private void FadeDim(bool show)
    {
        if (dim?.GetComponent<Node>() is not { } node)
            return;
        // Ends an earlier fade-out, which would otherwise switch off a dim that has just been
        // shown again.
        node.StopAllActions();
        if (show)
        {
            dim.SetActive(true);
            node.RunAction(NodeActionAlphaTo.Create(SlideSeconds, DimColor.A), dim);
        }
        else
        {
            node.RunAction(NodeActionAlphaTo.Create(SlideSeconds, 0).OnFinish(_ => dim.SetActive(false)), dim);
        }
    }

    private void ApplyScreenSize(Vector2 size)
    {
        PlaceDim(size);
        if (backgroundSprite is { } panel && tabButtonBackgroundSprite is { } header)
        {
            // The background fills the height, the header sits flush with the top, and the touch
            // area takes the rest less 8. For a height of 600 and a header of 60, the header's
            // centre is at 270 and the area is 532 high.
            panel.Dimensions = panel.Dimensions with { Y = size.Y };
            header.Transform.LocalPosition = header.Transform.LocalPosition with { Y = size.Y * 0.5f - header.Dimensions.Y * 0.5f };
            if (scrollViewCollider is { } collider)
                collider.Size = collider.Size with { Y = size.Y - header.Dimensions.Y - 8 };
        }

        // Stored before the scene is told, so the scene reads the new size. The scene hears of
        // each size change, not just of the panel being shown.
        ScreenSize = size;
        (CurrentScene as SceneSprite2d)?.PostFriendListWidgetShown(this);
    }
}
