/*
 * Opening and closing are paced by transitionMutex, which Open and Close set to one per option
 * plus one for the dim and which the finishing animations count down. Until it reaches zero,
 * ContainsPoint rejects touches and Toggle does nothing. Open raises the draw order, rebuilds the
 * option list, adds the dim and starts the fan; Close lowers the order and animates the same list
 * back. OnStart installs Toggle as the touch handler and adds the container that handles the back
 * key. Scene notifications arrive through UpdateUnreadCount, which has RefreshBadge count the
 * options anew.
 */
using Quorrel.Fx;

namespace Quorrel.LegacyUI;

/// <summary>
/// A button in a corner of an older screen that fans its option buttons out on a quarter circle over a dim, and pulls them back when
/// touched again, when an option or the dim is touched, or on the back key. Its badge sums the unread counts of its options.
/// </summary>
public class CornerMenu : Button
{
    public const float AnimationSeconds = 0.6f;
    public const float DimSeconds = 0.4f;
    public const float RingStep = 100;

    private static readonly Color DimColor = new(10 / 255f, 10 / 255f, 10 / 255f, 0.6f);

    /// <summary>Option names that a screen keeps only while their flag is set; the inbox is always left out.</summary>
    private static readonly string[] KnownButtons =
    [
        "ButtonExitGame", "ButtonChat", "ButtonInviteFriends", "ButtonFriends", "ButtonManualAbsent", "ButtonAutoMark", "ButtonInbox",
        "ButtonTutorial", "ButtonBooster", "ButtonSettings", "ButtonGetSocial", "ButtonSorting", "ReorderButton",
    ];

    /// <summary>
    /// Built by the first dim and then shared by all menus.
    /// </summary>
    private static SpriteCollection? dimSprites;

    private readonly List<Button> optionButtons = [];
    private Transform? initialParent;
    private CornerMenuInputContainer? widgetContainer;
    private SceneObject? dim;
    /// <summary>
    /// Set in OnStart; counts that arrive earlier are dropped by UpdateUnreadCount.
    /// </summary>
    private bool readyToProcessNotifications;

    public delegate void OnMenuExpandDelegate(bool expand);

    public event OnMenuExpandDelegate? OnMenuExpand;

    public float ButtonsRadius { get; init; }

    public float MinRadius { get; init; } = 180;

    public int MaxButtonsInARow { get; init; } = 5;

    public bool IsLeft { get; init; } = true;

    public bool HasExitGameButton { get; set; }

    public bool HasChatButton { get; set; }

    public bool HasInviteFriendsButton { get; set; }

    public bool HasFriendsButton { get; set; }

    public bool HasManualAbsentButton { get; set; }

    public bool HasAutoMarkButton { get; set; }

    public bool HasInboxButton { get; set; }

    public bool HasTutorialButton { get; set; }

    public bool HasBoosterButton { get; set; }

    public bool HasSettingsButton { get; set; }

    public bool HasGetSocialButton { get; set; }

    public bool HasSortingButton { get; set; }

    public bool HasReorderButton { get; set; }

    public bool isOpened { get; private set; }

    /// <summary>Animations still running; touches wait until they end.</summary>
    public int transitionMutex { get; private set; }

    public float maxButtonSize { get; private set; }

    public Dictionary<Button, Vector2> OptionButtonPositions { get; } = [];

    public IReadOnlyList<Button> OptionButtons => optionButtons;

    public NotificationIcon? NotifyIcon { get; private set; }

    public Vector3 InitialNotificationPos { get; private set; }

    public int UnreadCount { get; private set; }

    public int MinSortingOrder { get; private set; }

    /// <summary>
    /// The number passed in is kept in UnreadCount, but the badge shows the sum that RefreshBadge
    /// takes from the option buttons.
    /// </summary>
    public void UpdateUnreadCount(int newNotifications)
    {
        if (NotifyIcon == null || !readyToProcessNotifications)
            return;
        UnreadCount = newNotifications;
        RefreshBadge();
    }

    public void ResetParent()
    {
        if (initialParent != null && Transform.Parent != initialParent)
            Transform.SetParent(initialParent);
    }

    /// <summary>
    /// The dim takes this order, so it must lie below the menu's own renderers: orders 20, 22 and
    /// 25 give 16. With no renderer at all the result is -4.
    /// </summary>
    public void UpdateMinSortingOrder() =>
        MinSortingOrder = (SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Select(renderer => renderer.SortingOrder)
            .DefaultIfEmpty(0).Min()) - 4;

    /// <summary>While open the menu takes every touch outside its options, which closes it; nothing while it moves.</summary>
    public override bool ContainsPoint(Vector2 point)
    {
        if (transitionMutex != 0)
            return false;
        // The menu's own button is tested before the options, so touching it while open closes the
        // menu.
        if (base.ContainsPoint(point))
            return true;
        // A point on an option is refused here and left to that option's own touch handling.
        return isOpened && !optionButtons.Exists(button => button != null && button.ContainsPoint(point));
    }

    /// <summary>The active option buttons of this opening, less the known ones whose flag is off.</summary>
    public void RefreshOptionsButtons()
    {
        maxButtonSize = 0;
        OptionButtonPositions.Clear();
        // Switched off before the scan below, which takes active children only.
        GetChildWidget<CommunityNotificationsButton>("ButtonGetSocial")?.SetActive(false);
        optionButtons.Clear();
        foreach (var child in Transform.Children)
        {
            // Only direct children that are active count, so an option switched off at an earlier
            // opening has to be made active again before it can return.
            if (child.SceneObject.ActiveSelf && child.GetComponent<Button>() is { } button)
                optionButtons.Add(button);
        }

        // These two flags are overwritten at each refresh, so a value given to them from outside
        // does not outlast the next opening.
        HasInboxButton = false;
        HasFriendsButton = gameClient?.FeaturesFriends ?? false;
        // The walk runs backwards because RemoveAt shifts the entries behind the removed one.
        for (var i = optionButtons.Count - 1; i >= 0; i--)
        {
            var name = optionButtons[i].SceneObject.Name;
            var known = Array.FindIndex(KnownButtons, each => each.Equals(name, StringComparison.OrdinalIgnoreCase));
            // A name missing from KnownButtons has index -1 and is kept without asking any flag.
            if (known >= 0 && !Flag(known))
            {
                optionButtons[i].SetActive(false);
                optionButtons.RemoveAt(i);
            }
        }

        foreach (var button in optionButtons)
        {
            // Options start at the menu's centre with no size, which is where the opening
            // animation takes them from.
            button.Transform.LocalPosition = Vector3.Zero;
            button.Transform.LocalScale = Vector3.Zero;
            OptionButtonPositions[button] = Vector2.Zero;
            maxButtonSize = Math.Max(maxButtonSize, button.CurrentSprite?.LocalBounds.Size.X ?? 0);
            // Removing the handler before adding it keeps a single subscription, although this
            // runs at every opening.
            button.OnTouched -= CloseFromOption;
            button.OnTouched += CloseFromOption;
        }
    }

    /// <summary>The radius of the first ring: the fixed one, or one that gives the buttons of a ring room to sit side by side.</summary>
    public float Radius(int buttons)
    {
        // A fixed radius skips the measuring but still cannot go below MinRadius.
        if (ButtonsRadius > 0)
            return Math.Max(ButtonsRadius, MinRadius);
        var width = CurrentSprite?.LocalBounds.Size.X ?? 0;
        // The last term makes the quarter arc one button width longer than the row, to match the
        // steps FanPositions cuts it into. Five buttons 100 wide give 1200 / pi, about 382, whose
        // quarter arc is 600, or six steps of 100. Two such buttons give about 191, and one gives
        // 127, which MinRadius lifts to 180 by default.
        return Math.Max(MinRadius, Math.Max(width + maxButtonSize / 2, maxButtonSize * (2 * Math.Min(buttons, MaxButtonsInARow) + 2) / 3.1415927f));
    }

    /// <summary>Where each button goes: rings of <see cref="MaxButtonsInARow"/> on a quarter circle, each ring 100 further out.</summary>
    public static List<Vector2> FanPositions(int count, float radius, int maxInRow, bool left)
    {
        List<Vector2> positions = [];
        // The divisor is the number of places the current ring is divided for, place is the
        // 1-based place in it, and extra is what the ring adds to the radius.
        var (divisor, place, extra) = (maxInRow, 0, 0f);
        for (var i = 0; i < count; i++)
        {
            if (place >= maxInRow)
            {
                (divisor, place, extra) = (divisor + 1, 1, extra + RingStep);
            }
            else
            {
                place++;
            }

            // The ring is cut into one step more than its places, which keeps buttons off both
            // ends. With 7 buttons and 5 in a row, the first ring steps by 90 / 6 = 15 degrees;
            // the sixth button starts the next ring, where the step is 90 / 7, about 12.9.
            var degrees = (left ? 90f : -90f) / (Math.Min(count, divisor) + 1) * place;
            var angle = degrees * MathF.PI / 180;
            // On the right side the angle is negative, so the negated sine is positive again: X is
            // mirrored and Y stays the same as on the left.
            var direction = left ? new Vector2(MathF.Cos(angle), MathF.Sin(angle)) : new Vector2(-MathF.Cos(angle), -MathF.Sin(angle));
            positions.Add(direction * (radius + extra));
        }

        return positions;
    }

    public void Open()
    {
        // The raise comes before UpdateMinSortingOrder so that the dim's order is measured against
        // the raised menu.
        SortDrawOrder(raise: true);
        UpdateMinSortingOrder();
        RefreshOptionsButtons();
        // One count for each option and one for the dim, set before any animation starts because
        // each finish takes one off. The swelling of the menu's own button is not counted.
        transitionMutex = optionButtons.Count + 1;
        AddDim();
        RunAction(NodeActionScaleTo.Create(AnimationSeconds, 1.025f).SetInterpolator(Interpolator.BounceOutInst));
        var targets = FanPositions(optionButtons.Count, Radius(optionButtons.Count), MaxButtonsInARow, IsLeft);
        for (var i = 0; i < optionButtons.Count; i++)
        {
            var button = optionButtons[i];
            OptionButtonPositions[button] = targets[i];
            button.RunAction(NodeActionParallel.Create(
                    NodeActionMoveTo.Create(AnimationSeconds, targets[i], interpolator: Interpolator.BounceOutInst),
                    NodeActionScaleTo.Create(AnimationSeconds, 1).SetInterpolator(Interpolator.BounceOutInst))
                .OnFinish(_ => CountDownOpening()));
            (button as CornerMenuButton)?.OnCornerMenuExpand(true);
        }

        // State, badge and event change as the animations start, so listeners of OnMenuExpand hear
        // of the opening before the options are in place.
        isOpened = true;
        widgetContainer?.EnableInput(true);
        RefreshBadge();
        OnMenuExpand?.Invoke(true);
    }

    public void Close()
    {
        // Options, the back key and outside callers reach this without passing Toggle. The check
        // also keeps the lowering of the draw order paired with one raise.
        if (!isOpened)
            return;
        SortDrawOrder(raise: false);
        transitionMutex = optionButtons.Count + 1;
        widgetContainer?.Enabled = false;
        if (dim != null)
        {
            var fading = dim;
            // The field is cleared at once and the fade holds its own reference, so its finish
            // destroys this dim and not one added later.
            dim = null;
            RunAction(NodeActionFadeOut.Create(DimSeconds).OnFinish(_ =>
            {
                fading.Destroy();
                transitionMutex--;
            }), fading);
        }
        else
        {
            // With no dim to fade, its share of the count is paid off immediately.
            transitionMutex--;
        }

        RunAction(NodeActionScaleTo.Create(AnimationSeconds, 1).SetInterpolator(Interpolator.BounceOutInst));
        // The options shrink to nothing but are not deactivated, so the next opening's scan can
        // find them again.
        foreach (var button in optionButtons)
        {
            button.RunAction(NodeActionParallel.Create(
                    NodeActionMoveTo.Create(AnimationSeconds, Vector2.Zero, interpolator: Interpolator.BounceOutInst),
                    NodeActionScaleTo.Create(AnimationSeconds, 0).SetInterpolator(Interpolator.BounceOutInst))
                .OnFinish(_ => transitionMutex--));
            (button as CornerMenuButton)?.OnCornerMenuExpand(false);
        }

        isOpened = false;
        widgetContainer?.EnableInput(false);
        RefreshBadge();
        OnMenuExpand?.Invoke(false);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        initialParent = Transform.Parent;
        if (CurrentScene?.BaseScene is { } logic)
        {
            logic.OnNotificationsUpdated -= UpdateUnreadCount;
            logic.OnNotificationsUpdated += UpdateUnreadCount;
        }

        // Options learn their menu here, whether or not they will be shown at an opening.
        foreach (var child in Transform.Children)
        {
            foreach (var button in child.GetComponents<ICornerMenuButton>())
                button.InitForMenu(this);
        }

        if ((CurrentScene as SceneSprite2d)?.NotifyIconTemplate is { } template)
            AddBadge(template);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Assigned and not added, so this replaces any touch handler set on the menu before.
        OnTouched = _ => Toggle();
        widgetContainer = SceneObject.GetOrAddComponent<CornerMenuInputContainer>();
        widgetContainer.Menu = this;
        widgetContainer.Enabled = false;
        // Must precede the call below, which UpdateUnreadCount would otherwise ignore.
        readyToProcessNotifications = true;
        UpdateUnreadCount(0);
        CurrentScene?.BaseScene.UpdateNotifications();
    }

    protected override void OnDie()
    {
        // The scene's logic would otherwise keep calling a menu that has died.
        if (CurrentScene?.BaseScene is { } logic)
            logic.OnNotificationsUpdated -= UpdateUnreadCount;
        widgetContainer?.EnableInput(false);
        base.OnDie();
    }

    /// <summary>
    /// The numbers are positions in KnownButtons, so both lists must change together; 6, for
    /// example, is ButtonInbox. Whatever follows 11 falls to the reorder flag.
    /// </summary>
    private bool Flag(int known) => known switch
    {
        0 => HasExitGameButton,
        1 => HasChatButton,
        2 => HasInviteFriendsButton,
        3 => HasFriendsButton,
        4 => HasManualAbsentButton,
        5 => HasAutoMarkButton,
        6 => HasInboxButton,
        7 => HasTutorialButton,
        8 => HasBoosterButton,
        9 => HasSettingsButton,
        10 => HasGetSocialButton,
        11 => HasSortingButton,
        _ => HasReorderButton,
    };

    private void Toggle()
    {
        if (transitionMutex >= 1)
            return;
        transitionMutex = 0;
        if (isOpened)
            Close();
        else
            Open();
    }

    private void CloseFromOption(Button _) => Close();

    // The last animation of an opening to end hands the input to the open menu.
    private void CountDownOpening()
    {
        // The old value is compared, so 1 means that this was the last animation. With three
        // options the count starts at 4, and the fourth call enables the container.
        var before = transitionMutex--;
        widgetContainer?.Enabled = before == 1;
    }

    private void AddDim()
    {
        dimSprites ??= new SpriteCollection("CornerMenuDim", Named(Sprite.White, "dim"));
        dim = new SceneObject("DIM");
        dim.Transform.SetParent(Transform, keepWorldPosition: false);
        dim.Transform.Position = new Vector3(0, 0, -1);
        var extents = ScreenUtils.GetSprite2dCamera()?.ScreenExtents.Size ?? new Vector2(1080, 1920);
        var sprite = dim.Add(new ToolkitSlicedSprite(dimSprites, "dim")
        {
            Dimensions = extents,
            Color = DimColor with { A = 0 },
            SortingOrder = MinSortingOrder,
        });
        // Sorting orders compare within a layer, so the dim joins the menu's layer for
        // MinSortingOrder to put it behind.
        if (CurrentSprite is { } own)
            sprite.SortingLayer = own.SortingLayer;
        Quorrel.UI.UIExt.SetIgnoreBounds(dim, true);

        // The fade works on a node.
        dim.Add<Node>();
        // The end of this fade pays the dim's share of the count set in Open.
        RunAction(NodeActionAlphaTo.Create(DimSeconds, DimColor.A).OnFinish(_ => CountDownOpening()), dim);
    }

    private void AddBadge(Template template)
    {
        var badge = template.Instantiate(Transform);
        var own = badge.Transform.LocalScale;
        var scale = Transform.LocalScale;
        badge.Transform.LocalScale = new Vector3(own.X * scale.X, own.Y * scale.Y, own.Z * scale.Z);
        // The badge sits at a marker child if the menu has one, and otherwise at the menu's
        // centre.
        InitialNotificationPos = GetChildTransform("SpriteUnreadVirtualPosition")?.LocalPosition ?? Vector3.Zero;
        badge.Transform.LocalPosition = InitialNotificationPos;
        var order = CurrentSprite?.SortingOrder ?? 0;
        foreach (var renderer in badge.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SortingLayer = CurrentSprite?.SortingLayer ?? renderer.SortingLayer;
            // Added to the badge's own orders so that its parts keep their sequence: with the menu
            // at 10, parts at 0 and 1 become 30 and 31.
            renderer.SortingOrder += order + 20;
        }

        NotifyIcon = badge.GetComponent<NotificationIcon>();
    }

    private void RefreshBadge()
    {
        if (NotifyIcon == null)
            return;
        // Only direct children that are notification buttons and active in the hierarchy add to
        // the sum.
        var sum = Transform.Children.Select(child => child.GetComponent<NotificationsButton>()).OfType<NotificationsButton>()
            .Where(button => button.IsActiveInHierarchy).Sum(button => button.GetUnreadCount());
        NotifyIcon.SetActive(sum >= 1 && !isOpened);
        NotifyIcon.SetCount(sum);
    }

    // Opening raises the menu over the chat's layer, and closing lowers it again.
    private void SortDrawOrder(bool raise)
    {
        // In a scene of another kind the step is 0 and the orders stay as they are.
        var step = (CurrentScene as SceneSprite2d)?.ChatBaseSortingLayer ?? 0;
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.SortingOrder += raise ? step : -step;
    }

    private static Sprite Named(Sprite art, string name)
    {
        // The name is set on a copy, because renaming the art itself would rename the shared white
        // sprite.
        var copy = Sprite.Create(art.Texture, art.Rect, art.Pivot, art.PixelsPerUnit, art.Border);
        copy.Name = name;
        return copy;
    }
}
