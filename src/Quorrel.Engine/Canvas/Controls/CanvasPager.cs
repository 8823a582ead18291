namespace Quorrel.Engine;

/// <summary>Lines up the active children of its content side by side, and always comes to rest with one of them in the middle.</summary>
public sealed class CanvasPager : CanvasBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float SettleSeconds = 0.09f;
    private const float FlickPixelsPerSecond = 300;
    private const float EdgeResistance = 0.3f;

    private readonly List<RectTransform> panels = [];
    private float position;
    private float speed;
    private float wheelTurn;
    private float? grabbedPosition;

    /// <summary>Raised with the new <see cref="CurrentPanel"/> as soon as the pager heads for it.</summary>
    public event Action<int>? PanelChanged;

    /// <summary>The parent of the panels; unset, the pager's own object.</summary>
    public RectTransform Content { get => field != null ? field : RectTransform; set; }

    public float Spacing { get; set; }

    /// <summary>The scale of a panel that is a whole step or more from the middle.</summary>
    public float SideScale { get; set; } = 1;

    public int StartingPanel { get; set; }

    /// <summary>The panels run from right to left, as a language read from the right leafs: the next one waits on the left.</summary>
    public bool Reversed { get; set; }

    public int CurrentPanel { get; private set; }

    public int PanelCount => CollectPanels().Count;

    private float Pitch => panels.Count == 0 ? 1 : Math.Max(panels[0].Rect.Width * (1 + SideScale) / 2 + Spacing, 1);

    /// <summary>Starts afresh at <see cref="StartingPanel"/>, as after the panels have been replaced.</summary>
    public void Restart()
    {
        position = CurrentPanel = Existing(StartingPanel);
        speed = 0;
        PlacePanels();
    }

    public void GoToPanel(int index)
    {
        index = Existing(index);
        if (index == CurrentPanel)
            return;
        CurrentPanel = index;
        PanelChanged?.Invoke(index);
    }

    public void GoToNextPanel() => GoToPanel(CurrentPanel + 1);

    public void GoToPreviousPanel() => GoToPanel(CurrentPanel - 1);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            grabbedPosition = position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (grabbedPosition is not { } start)
            return;

        var wanted = start - Forward((Content.ScreenToLocal(pointer.Position) - Content.ScreenToLocal(pointer.PressPosition)).X) / Pitch;
        position = Maths.Lerp(Maths.Clamp(wanted, 0, Math.Max(panels.Count - 1, 0)), wanted, EdgeResistance);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (grabbedPosition is null)
            return;

        grabbedPosition = null;
        speed = 0;
        var isFlick = Math.Abs(pointer.Delta.X) > FlickPixelsPerSecond * Clock.UnscaledDeltaTime;
        GoToPanel(!isFlick ? Maths.RoundToInt(position) : Forward(pointer.Delta.X) < 0 ? Maths.CeilToInt(position) : Maths.FloorToInt(position));
    }

    public void OnWheel(PointerEvent pointer)
    {
        // A touch pad sends fractions of a notch.
        wheelTurn += pointer.ScrollDelta.X - pointer.ScrollDelta.Y;
        if (Math.Abs(wheelTurn) < 1)
            return;
        GoToPanel(CurrentPanel + Math.Sign(wheelTurn));
        wheelTurn = 0;
    }

    protected override void WhenCreated() => Restart();

    protected override void WhenDisabled()
    {
        grabbedPosition = null;
        position = CurrentPanel;
        PlacePanels();
    }

    protected override void EveryLateFrame()
    {
        GoToPanel(CurrentPanel);
        if (grabbedPosition is null && position != CurrentPanel)
        {
            position = Maths.SmoothDamp(position, CurrentPanel, ref speed, SettleSeconds, Clock.UnscaledDeltaTime);
            if (Math.Abs(position - CurrentPanel) * Pitch < 0.25f)
                (position, speed) = (CurrentPanel, 0);
        }

        PlacePanels();
    }

    // A move along the screen as a move along the panels' order.
    private float Forward(float x) => Reversed ? -x : x;

    private int Existing(int index) => Math.Clamp(index, 0, Math.Max(PanelCount - 1, 0));

    private List<RectTransform> CollectPanels()
    {
        panels.Clear();
        for (var i = 0; i < Content.ChildCount; i++)
        {
            if (Content.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } panel)
                panels.Add(panel);
        }

        return panels;
    }

    private void PlacePanels()
    {
        CollectPanels();
        for (var i = 0; i < panels.Count; i++)
        {
            var steps = i - position;
            panels[i].AnchoredPosition = panels[i].AnchoredPosition with { X = Forward(steps * Pitch) };
            if (SideScale != 1)
                panels[i].LocalScale = new Vector3(Maths.Lerp(1, SideScale, Math.Abs(steps)));
        }
    }
}
