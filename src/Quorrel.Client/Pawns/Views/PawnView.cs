/*
 * Represents a pawn on the board and links its sprites, tap area and stacking order to a states
 * controller. BindController must run before the view is used: it creates the controller,
 * subscribes to signals and places the pawn. Taps go through Select and Unselect to the
 * controller, which calls back to show or hide the circles. SetCorrectLayer moves the pawn between
 * home and board, steered by inHome and justDied. OnDie takes the subscriptions and tweens down
 * again.
 */
using Korvane.SDK.Animation;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.Domain.Signals.Game;
using Quorrel.Fx;
using Quorrel.GameFramework.Pawns.Signals;
using Quorrel.Match;
using Quorrel.MatchView;

namespace Quorrel.Pawns;

/// <summary>
/// One pawn on the board: its skeleton in the owner's skin and colours, its selection circles, and the controller that plays its
/// movements. The board input selects it by tapping it.
/// </summary>
public sealed partial class PawnView : ActorBase<UnSafeActor>, ISelectableItem
{
    private const string BoardLayer = "Actors";
    private const string FrontLayer = "FrontFX";

    internal SkeletonRenderer meshRenderer = null!;
    internal IAnimationPlayer? animationPlayer;
    internal StepByStepMovement stepMovement = null!;
    internal DirectMovement directMovement = null!;
    internal TeleportMovement teleportMovement = null!;
    internal SideEffectsFeedback sideEffectsFeedback = null!;
    internal PawnValues pawnValues = new();
    internal SpriteRenderer? indicatorSaveZone;
    internal string defaultSkin = "ludin";
    internal string vipSkin = "cat";
    internal SpriteRenderer? selectedCircle;
    internal SpriteRenderer? selectableCircle;
    internal List<SpriteRenderer> tintableCircles = [];
    internal float scaleDuration = 0.5f;
    internal Vector3 neutralScale = Vector3.One;
    internal Vector3 negativeScale = new(0.8f, 0.8f, 1);
    internal Vector3 positiveScale = new(1.2f, 1.2f, 1);
    internal Vector3 positiveLightScale = new(1.04f, 1.04f, 1);
    /// <summary>
    /// A share of the skeleton's height, not a distance; CalculateClickableAreas turns it into a
    /// radius.
    /// </summary>
    internal float clickRange = 0.5f;
    internal float clickRangeCenterOffsetY;
    internal SkeletonTintableObject? skeletonTintableObject;
    internal PawnsColorsDefinition pawnsColorsDefinition = new();
    internal WorldText? stackAmountText;

    [InjectionPoint] private readonly ServiceBridge<IPawnStatesControllerFactory> controllerFactory = null!;
    [InjectionPoint] private readonly ServiceBridge<IBoardProvider> boardProvider = null!;
    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;

    private readonly PlacePawnSignal placePawnSignal = new();
    private readonly BoardBridgeHighlightSignal bridgeHighlightSignal = new();
    private readonly SignalSubscriptions signals = new();
    private IBoardItemsOrderingService? ordering;
    private ISquareId? currentSquare;
    /// <summary>
    /// Set when this pawn enters a movement or is synced to a square outside home, and read when a
    /// movement finishes.
    /// </summary>
    private bool movedPawn;
    /// <summary>
    /// Remembers which side was applied last, so repeated reorders do not add or remove the pawn
    /// again.
    /// </summary>
    private bool inHome;
    /// <summary>
    /// While true, SetCorrectLayer does nothing and scale signals are ignored. The start of a turn
    /// clears it.
    /// </summary>
    private bool justDied;
    private Tween? scaleTween;

    public Dictionary<Transform, float> ClickableAreas { get; } = [];

    public int Priority => 2;

    /// <summary>
    /// Holds the same tap radius that is stored in ClickableAreas, not a position.
    /// </summary>
    public float FirstCenter { get; private set; }

    public string SelectionGroup { get; } = nameof(PawnView);

    public new string Name { get; private set; } = "";

    public bool AllowCancel { get; } = true;

    public bool IsSelected { get; private set; }

    public IPawn Pawn { get; private set; } = null!;

    public IPawnStatesController StatesController { get; private set; } = null!;

    public SkeletonRenderer PawnRenderer => meshRenderer;

    public IAnimationPlayer? AnimationPlayer => animationPlayer;

    public SpriteRenderer? SelectedCircle => selectedCircle;

    public SpriteRenderer? SelectableCircle => selectableCircle;

    public SpriteRenderer? IndicatorSaveZone => indicatorSaveZone;

    public WorldText? StackAmountText => stackAmountText;

    /// <summary>Whether a tap on this pawn would choose it now.</summary>
    public bool CanBeTapped => StatesController?.IsSelectable ?? false;

    /// <summary>
    /// The order matters: SubscribeSignals attaches to the new controller, and the final placement
    /// reads Pawn and ordering. Calling it twice would add the subscriptions twice.
    /// </summary>
    public void BindController(IPawn pawn)
    {
        StatesController = controllerFactory.Service.Create(new PawnStatesControllerData(
            meshRenderer, stepMovement, directMovement, teleportMovement, sideEffectsFeedback, pawn, animationPlayer, pawnValues,
            OnSelectionStateChanged, OnSelectedEvent));
        ordering = ActiveContainer.Get<IBoardItemsOrderingService>();
        Pawn = pawn;
        SceneObject.Name = Name = pawn.PawnId.ToString()!;
        ordering.OnReordered += OnBoardItemsReordered;
        SubscribeSignals();
        CalculateClickableAreas();
        CalculatePositionPawn(null);
    }

    public void Select()
    {
        ActiveContainer.Get<ICommandService>().Trigger(new Quorrel.Tutorial.UiActorClickedEvent { SceneObject = SceneObject });
        // The controller has the last word, so a refused selection leaves the flag false.
        IsSelected = StatesController.Select();
    }

    /// <summary>
    /// With changeFlagOnly the controller is not told and only the flag drops; without it the
    /// controller unselects as well.
    /// </summary>
    public void Unselect(bool changeFlagOnly)
    {
        IsSelected = false;
        if (!changeFlagOnly)
        {
            StatesController.Unselect();
        }
    }

    public void CalculateClickableAreas()
    {
        ClickableAreas.Clear();
        var centre = new SceneObject("ClickCenter");
        centre.Transform.SetParent(meshRenderer.Transform.Parent);
        // The centre follows the mesh's parent from here on, but the offset is applied once, in
        // world units. The circles are moved to the same point, so what is shown agrees with what
        // can be tapped.
        centre.Transform.Position = Transform.Position + new Vector3(0, clickRangeCenterOffsetY, 0);
        foreach (var circle in (ReadOnlySpan<SpriteRenderer?>)[selectedCircle, selectableCircle])
        {
            circle?.Transform.Position = centre.Transform.Position;
        }

        // Half the drawn height at the default range: 0.5 times a height of 2 at world scale 1.2
        // gives a radius of 1.2. The bounds are read now, so a later change of scale or skeleton
        // needs a new call.
        var radius = clickRange * meshRenderer.Skeleton.Bounds.Height * meshRenderer.Transform.WorldScale.Y;
        ClickableAreas[centre.Transform] = radius;
        FirstCenter = radius;
    }

    public void SetSelectionSpriteLayerName(string layer)
    {
        selectedCircle?.SortingLayer = layer;
        selectableCircle?.SortingLayer = layer;
    }

    public void SetSelectionSpriteOrder(int order)
    {
        selectedCircle?.SortingOrder = order;
        selectableCircle?.SortingOrder = order;
    }

    public FrameTask Scale(ScaleType type)
    {
        // The old tween is killed first, or two tweens would pull the same scale towards different
        // targets.
        scaleTween?.Kill();
        // NEUTRAL and any value not listed end at the neutral scale.
        var target = type switch
        {
            ScaleType.NEGATIVE => negativeScale,
            ScaleType.POSITIVE => positiveScale,
            ScaleType.POSITIVE_LIGHT => positiveLightScale,
            _ => neutralScale,
        };
        var tween = Transform.ScaleTo(target, scaleDuration).KeepAlive().OwnedBy(SceneObject);
        scaleTween = tween;
        return tween.AsTask();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetCorrectLayer(onStart: true);
    }

    protected override void OnDie()
    {
        signals.Clear();
        Transform.KillTweens();
        // The view can die before it was bound, so the controller and the ordering service may
        // still be null here.
        StatesController?.Dispose();
        scaleTween?.Kill();
        if (ordering is not null)
        {
            ordering.OnReordered -= OnBoardItemsReordered;
        }

        StatesController?.PositionSynced -= OnPositionSynced;
        base.OnDie();
    }

    private void OnSelectionStateChanged(bool selectable) => selectableCircle?.SceneObject.SetActive(selectable);

    /// <summary>
    /// Called by the controller, so the circle and the save zone indicator appear and vanish
    /// together with its selected state.
    /// </summary>
    private void OnSelectedEvent(bool selected)
    {
        selectedCircle?.SceneObject.SetActive(selected);
        indicatorSaveZone?.SceneObject.SetActive(selected);
    }

    private void OnBoardItemsReordered() => SetCorrectLayer(onStart: false);

    private void CalculatePositionPawn(ISquareId? square)
    {
        // Null means the square the pawn itself reports, as when it is first bound; a position
        // sync passes the square explicitly.
        currentSquare = square ?? Pawn.SquareId;
        placePawnSignal.PawnId = Pawn.PawnId;
        placePawnSignal.SquareId = currentSquare;
        signalBus.Service.Publish(placePawnSignal);
        SetCorrectLayer(onStart: false);
    }

    /// <summary>
    /// Acts only on a change of side. A pawn that goes from position 5 to 0 with inHome false gets
    /// the home treatment once, and the next reorder changes nothing. At the start, a pawn already
    /// on the board is registered although inHome is false.
    /// </summary>
    private void SetCorrectLayer(bool onStart)
    {
        // OnStart can run before a pawn is bound, and a pawn that has just died was already sent
        // home by its handler.
        if (justDied || Pawn is null)
        {
            return;
        }

        var atHome = Pawn.SquareId.ZonePosition == 0;
        if (atHome && !inHome)
        {
            SetHomeLayer().Forget();
        }
        else if (!atHome && (onStart || inHome))
        {
            SetBoardLayer();
        }
    }

    private void SetBoardLayer()
    {
        // A pawn drawn in front keeps its layer. If inHome is true it stays so, and a later
        // reorder tries again.
        if (meshRenderer.SortingLayer == FrontLayer)
        {
            return;
        }

        // Cleared before the pawn is added, so a reorder raised by AddItem does not lead back into
        // this method.
        inHome = false;
        ordering?.AddItem(Transform);
        meshRenderer.SortingLayer = BoardLayer;
        SetSelectionSpriteLayerName(BoardLayer);
    }

    /// <summary>
    /// Takes the pawn out of the board's ordering and returns it to neutral size; the sorting layer
    /// of the mesh is left alone. The flag is set first for the same reason as in SetBoardLayer.
    /// </summary>
    private async FrameTask SetHomeLayer()
    {
        inHome = true;
        ordering?.RemoveItem(Transform);
        await Scale(ScaleType.NEUTRAL);
    }
}
