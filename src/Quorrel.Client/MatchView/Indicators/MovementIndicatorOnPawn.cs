/*
 * Offers the player a choice beside the pawn and sends it on. SetValues fills one pooled button
 * per die value, whose press goes through SelectDice and out as signals; SetVipSelection fills two
 * buttons whose press goes to the PawnVipSelected callback instead. Activate switches the panel on
 * but leaves it transparent and deaf to presses until FadeInPanel. The panel subscribes to the
 * dice signal it publishes itself, so a choice made here or on a target marker hides it.
 * PlacePanel shifts the body to one side, and ReturnToOriginalPosition undoes that.
 */
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Missions;
using Quorrel.UI;

namespace Quorrel.MatchView;

/// <summary>
/// A panel beside the selected pawn with one button for each die value it can move by, or, where a VIP and a plain pawn share the
/// cell, one button for each of the two.
/// </summary>
public sealed class MovementIndicatorOnPawn : Actor
{
    public const float DEFAULT_INDICATOR_SCALE_TIME = 0.2f;
    public const float FADE_IN_SECONDS = 0.5f;
    public const int VIP_BUTTONS_AMOUNT = 2;
    public const int VIP_PAWN_BUTTON_INDEX = 0;

    internal CanvasImage baseSizeInfoRenderer = null!;
    internal Canvas baseCanvas = null!;
    internal RectTransform? leftPosition;
    internal RectTransform? rightPosition;
    internal RectTransform triangle = null!;
    internal DieIndicatorButton originalDieButton = null!;

    /// <summary>Builds a button like the first, for the copies beside it.</summary>
    internal Template dieButtonTemplate = null!;
    internal CanvasGroup canvasGroup = null!;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly SelectedDiceSignal onSelectedDice = new();
    private readonly TriggerAtomSignal onAtomTrigger = new() { Atom = MovementIndicatorOnTarget.SELECT_MOVEMENT_ATOM };
    private readonly SignalSubscriptions signals = new();
    /// <summary>
    /// Entry 0 is the original button, added in OnAwake; copies are appended after it and kept for
    /// reuse, so the pool grows but does not shrink.
    /// </summary>
    private readonly List<DieIndicatorButton> buttonsPool = [];
    private Vector3 originalScale = Vector3.One;
    private Vector3 originalContainerPosition;
    private Vector3 originalTrianglePosition;
    private int[] currentDiceValues = [];
    private bool hidden;
    private Tween? fadeInTween;

    public enum PanelPosition
    {
        Left,
        Center,
        Right,
    }

    /// <summary>Called with true when the player chose the VIP pawn.</summary>
    public Action<bool>? PawnVipSelected { get; set; }

    public IReadOnlyList<DieIndicatorButton> Buttons => buttonsPool;

    public IReadOnlyList<int> DiceValues => currentDiceValues;

    public bool IsHidden => hidden;

    public bool IsVisible => canvasGroup.Alpha > 0;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    private Transform Container => baseSizeInfoRenderer.Transform.Parent!;

    /// <summary>
    /// Needs at least one pair, since the first goes to the original button without a check. Pair i
    /// lands on pool entry i and in currentDiceValues[i].
    /// </summary>
    public void SetValues(List<(int DieValue, List<MovementSideEffect>? SideEffects)> pairs)
    {
        currentDiceValues = new int[pairs.Count];
        ResetPose();
        Give(originalDieButton, 0, pairs[0]);
        // Switches off buttons left from a longer list: with three in the pool and two pairs,
        // entry 2 goes dark. The original button is not touched, as the count starts at one or
        // more.
        for (var i = pairs.Count; i < buttonsPool.Count; i++)
        {
            buttonsPool[i].SceneObject.SetActive(false);
        }

        for (var i = 1; i < pairs.Count; i++)
        {
            // The pool grows in step with i: with one button and three pairs, i = 1 and i = 2 each
            // append a copy at their own index.
            var button = i < buttonsPool.Count ? buttonsPool[i] : AddButton();
            Give(button, i, pairs[i]);
            button.SceneObject.SetActive(true);
        }

        // Ends at the scale read in OnAwake, whatever ResetPose or the shrink of an earlier Hide
        // had left.
        Transform.LocalScale = originalScale;
    }

    public void SetVipSelection()
    {
        ResetPose();
        originalDieButton.ShowPawnIcon(isVip: true, VIP_PAWN_BUTTON_INDEX);
        for (var i = VIP_BUTTONS_AMOUNT; i < buttonsPool.Count; i++)
        {
            buttonsPool[i].SceneObject.SetActive(false);
        }

        var plain = buttonsPool.Count > 1 ? buttonsPool[1] : AddButton();
        plain.ShowPawnIcon(isVip: false, 1);
        plain.SceneObject.SetActive(true);
        foreach (var button in buttonsPool.Take(VIP_BUTTONS_AMOUNT))
        {
            button.EnableDeathIcon(false);
            // The value is the button index given to ShowPawnIcon: 0 gives true for the VIP, 1
            // gives false. No dice signal goes out, so this press does not hide the panel by
            // itself.
            button.SelectDie = value => PawnVipSelected?.Invoke(value == VIP_PAWN_BUTTON_INDEX);
        }

        Transform.LocalScale = originalScale;
    }

    public void Activate()
    {
        FadeOutPanel();
        // Lets the next Hide work again; while the flag stays set, Hide returns at once.
        hidden = false;
        SceneObject.SetActive(true);
    }

    public void FadeOutPanel()
    {
        // The panel vanishes at once, without a tween. A fade-in still running has to be killed
        // first, or it would raise the alpha again.
        fadeInTween?.Kill();
        canvasGroup.Alpha = 0;
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (false, false);
    }

    /// <summary>
    /// Presses are accepted from the start of the fade, before the panel is fully opaque.
    /// </summary>
    public void FadeInPanel()
    {
        (canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (true, true);
        fadeInTween = canvasGroup.FadeTo(1, FADE_IN_SECONDS);
    }

    public void Hide()
    {
        // The flag keeps a second signal from starting another shrink while the first is running
        // or done.
        if (SceneObject == null || hidden)
        {
            return;
        }

        hidden = true;
        Transform.ScaleTo(Vector3.Zero, DEFAULT_INDICATOR_SCALE_TIME).OnComplete(FadeOutPanel);
    }

    public void ReturnToOriginalPosition()
    {
        FadeOutPanel();
        Container.LocalPosition = originalContainerPosition;
        triangle.LocalPosition = originalTrianglePosition;
    }

    /// <summary>Moves the body to one side of the pawn and keeps the arrow pointing at it.</summary>
    public void PlacePanel(PanelPosition panelPosition)
    {
        if (panelPosition == PanelPosition.Center)
        {
            return;
        }

        // A panel on the left touches the pawn with its right edge, so the anchor is the one on
        // the opposite side.
        var anchor = panelPosition switch
        {
            PanelPosition.Left => rightPosition,
            PanelPosition.Right => leftPosition,
            _ => null,
        };
        if (anchor == null)
        {
            VevodizivLogger.Vevodiziv.Error(
                "Trying to PlacePanel on movement indicator  with NULL value for newArrowPosition when panelPosition = {0}", panelPosition);
            return;
        }

        var container = Container;
        // With the container at X 10 and the anchor at 13, the shift is -3 and the container moves
        // to 7; an anchor that moves along with it ends at 10, where the container stood. The
        // shift starts from the present place, so a second call moves the panel further unless
        // ReturnToOriginalPosition came between.
        var shift = container.Position.X - anchor.Position.X;
        container.Position = container.Position with { X = container.Position.X + shift };
        // Read after the container has moved, so the arrow goes to the anchor's new place.
        triangle.Position = anchor.Position;
    }

    public Bounds GetBounds2D()
    {
        // The canvas X scale serves both sides, which takes a uniform scale for granted: a 200 by
        // 100 rect at 0.01 gives a box of 2 by 1.
        var scale = baseCanvas.Transform.LocalScale.X;
        var size = baseSizeInfoRenderer.RectTransform.Rect.Size;
        return new Bounds(baseSizeInfoRenderer.Transform.Position with { Z = 0 }, new Vector3(size.X * scale, size.Y * scale, 0));
    }

    public void SelectDice(int dieValue)
    {
        onSelectedDice.DiceValues = [dieValue];
        signalBus.Service.Publish(onSelectedDice);
        // Published after the dice signal, which already carries the chosen value.
        signalBus.Service.Publish(onAtomTrigger);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        originalScale = Transform.LocalScale;
        buttonsPool.Add(originalDieButton);
        FadeOutPanel();
    }

    protected override void OnStart()
    {
        base.OnStart();
        signals.Add<SelectedDiceSignal>(_ => Hide()).Add<AutoMoveStateStartedSignal>(_ => Hide());
        // PlacePanel moves both of these, and ReturnToOriginalPosition puts back the places read
        // here.
        originalContainerPosition = Container.LocalPosition;
        originalTrianglePosition = triangle.LocalPosition;
    }

    protected override void OnDie()
    {
        // Drops the callbacks so that the buttons no longer hold on to this panel.
        buttonsPool.ForEach(button => button.SelectDie = null);
        signals.Clear();
        base.OnDie();
    }

    private void ResetPose()
    {
        Transform.LocalAngle = 0;
        Transform.LocalScale = Vector3.One;
    }

    private DieIndicatorButton AddButton()
    {
        var copy = ActiveContainer.Instantiate(dieButtonTemplate, originalDieButton.Transform.Parent, worldPositionStays: false)
            .GetComponent<DieIndicatorButton>()!;
        buttonsPool.Add(copy);
        return copy;
    }

    private void Give(DieIndicatorButton button, int index, (int DieValue, List<MovementSideEffect>? SideEffects) pair)
    {
        currentDiceValues[index] = pair.DieValue;
        button.SetNumber(pair.DieValue);
        button.EnableDeathIcon(SideEffectKills.Kills(pair.SideEffects));
        button.SelectDie = SelectDice;
    }
}
