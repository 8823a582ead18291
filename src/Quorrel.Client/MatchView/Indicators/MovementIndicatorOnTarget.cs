/*
 * Marks a reachable cell and, when selected, publishes the dice that lead there. SetValues,
 * Activate and Show bring a marker up in that order, because SetValues resets the angle that
 * Activate sets and the scale that Show animates. Select publishes the dice signal, which this
 * class also subscribes to: the other markers hide on it, while the chosen one is held back by
 * shouldHide so that its select animation can play. The sequencers are optional; growing and
 * shrinking fall back to plain scale tweens without them.
 */
using Korvane.SDK.Services.Command;
using Quorrel.Domain.Models.Enums;
using Quorrel.Domain.Signals.Game;
using Quorrel.Domain.StateMachines.Game.Signals;
using Quorrel.Fx;
using Quorrel.Match;
using Quorrel.Missions;
using Quorrel.Tutorial;

namespace Quorrel.MatchView;

/// <summary>A marker on a cell that a movement of the selected pawn reaches, with its steps on a die. Pressing it chooses that movement.</summary>
public sealed class MovementIndicatorOnTarget : Actor, ISelectableItem
{
    public const float DEFAULT_INDICATOR_SCALE_TIME = 0.5f;
    public const float DEFAULT_DEATH_ICON_SCALE_TIME = 0.3f;
    public const float NORTH_DEGREES = 0;
    public const float WEST_DEGREES = 90;
    public const float SOUTH_DEGREES = 180;
    public const float EAST_DEGREES = 270;
    public const string SELECT_MOVEMENT_ATOM = "vantle.selectMovement";

    internal TweenSequencer? showTweenSequencer;
    internal TweenSequencer? hideTweenSequencer;
    internal TweenSequencer? idleTweenSequencer;
    internal TweenSequencer? selectTweenSequencer;
    internal SpriteRenderer indicatorBaseRenderer = null!;
    internal SpriteRenderer baseSizeInfoRenderer = null!;
    internal DieIndicator dice = null!;
    internal SceneObject deathIcon = null!;
    /// <summary>
    /// When true, sideways markers use the near anchor like those to the north and south.
    /// </summary>
    internal bool squaredCells;
    internal Transform farPosition = null!;
    internal Transform nearPosition = null!;

    private readonly OnDemandServiceBridge<ISignalBus> signalBus = new();
    private readonly OnDemandServiceBridge<ICommandService> commandService = new();
    private readonly SelectedDiceSignal onSelectedDice = new();
    private readonly TriggerAtomSignal onAtomTrigger = new() { Atom = SELECT_MOVEMENT_ATOM };
    private readonly SignalSubscriptions signals = new();
    private Vector3 originalScale = Vector3.One;
    private Vector3 deathIconOriginalScale = Vector3.One;
    private int[] currentDiceValues = [];
    private float clickableAreaRadius;
    private bool hidden;
    /// <summary>
    /// False from the moment this marker is selected until its select animation completes;
    /// meanwhile a dice signal does not hide it.
    /// </summary>
    private bool shouldHide = true;

    public Dictionary<Transform, float> ClickableAreas { get; } = [];

    public int Priority => 1;

    public float FirstCenter { get; private set; }

    public string SelectionGroup => nameof(MovementIndicatorOnTarget);

    /// <summary>
    /// Empty until OnAwake copies the scene object's name.
    /// </summary>
    public new string Name { get; private set; } = "";

    public bool AllowCancel => true;

    public bool IsSelected { get; private set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public IReadOnlyList<int> DiceValues => currentDiceValues;

    public bool IsHidden => hidden;

    public bool ShowsDeathIcon => deathIcon.ActiveSelf;

    public void SetValues(int[] diceValues)
    {
        Transform.LocalAngle = 0;
        Transform.LocalScale = Vector3.One;
        // The marker shows the total but keeps the single dice: 2 and 3 show as 5, and Select
        // publishes both values.
        dice.SetNumber(diceValues.Sum());
        // The caller's array itself is kept, so changing it afterwards would change what Select
        // publishes.
        currentDiceValues = diceValues;
        Transform.LocalScale = originalScale;
    }

    public void Activate(BoardPieceDirection initialDirection, float pieceRotation, List<MovementSideEffect>? sideEffects)
    {
        // A marker chosen in an earlier turn comes back from the pool still marked chosen, and would ignore the next press.
        IsSelected = false;
        Rotate(initialDirection, pieceRotation);
        deathIcon.SetActive(SideEffectKills.Kills(sideEffects));
        SceneObject.SetActive(true);
    }

    /// <summary>Turns the marker to one side of its cell; sideways it sits further out unless the cells are square.</summary>
    public void Rotate(BoardPieceDirection direction, float pieceRotation)
    {
        // Stands as the final angle when the direction is none of the four.
        Transform.LocalAngle = pieceRotation;
        var (angle, anchor) = direction switch
        {
            BoardPieceDirection.North => (NORTH_DEGREES, nearPosition),
            BoardPieceDirection.West => (WEST_DEGREES, squaredCells ? nearPosition : farPosition),
            BoardPieceDirection.South => (SOUTH_DEGREES, nearPosition),
            BoardPieceDirection.East => (EAST_DEGREES, squaredCells ? nearPosition : farPosition),
            _ => (float.NaN, null),
        };
        if (anchor == null)
        {
            return;
        }

        // The marker's picture hangs under the chosen anchor, and zeroing its local position puts
        // it exactly there, whatever offset it had under the previous one.
        indicatorBaseRenderer.Transform.SetParent(anchor, keepWorldPosition: false);
        indicatorBaseRenderer.Transform.LocalPosition = Vector3.Zero;
        // The side's angle is added to the piece's own turn: west on a piece turned by 90 gives 90
        // + 90 = 180.
        Transform.LocalAngle = angle + pieceRotation;
    }

    /// <summary>
    /// Call this after Rotate, whose turn would otherwise tilt the number and the icon again.
    /// </summary>
    public void FixTextRotation()
    {
        dice.FixRotations();
        deathIcon.Transform.Angle = 0;
    }

    public Bounds GetBounds2D() => baseSizeInfoRenderer.Bounds with { Center = baseSizeInfoRenderer.Bounds.Center with { Z = 0 } };

    public void Show(Action calculateAreas)
    {
        hidden = false;
        if (showTweenSequencer != null && !showTweenSequencer.IsPlaying)
        {
            // Runs before the scale drops to zero; the fallback below waits until the marker has
            // grown, so neither branch measures it at zero size.
            calculateAreas();
            Transform.LocalScale = Vector3.Zero;
            showTweenSequencer.Execute(_ => PlayIdle());
            return;
        }

        Transform.LocalScale = Vector3.Zero;
        deathIcon.Transform.LocalScale = Vector3.Zero;
        // Used with no show sequencer or with one already playing. The body grows for 0.5 seconds
        // and the icon for 0.3 after it, so the whole takes 0.8 seconds.
        Transform.ScaleTo(originalScale, DEFAULT_INDICATOR_SCALE_TIME).OnComplete(() =>
        {
            deathIcon.Transform.ScaleTo(deathIconOriginalScale, DEFAULT_DEATH_ICON_SCALE_TIME);
            calculateAreas();
        });
    }

    public void Hide()
    {
        // A marker already hidden is left alone, so a dice signal followed by an auto-move signal
        // shrinks it once.
        if (SceneObject == null || hidden)
        {
            return;
        }

        hidden = true;
        IsSelected = false;
        if (hideTweenSequencer != null && !hideTweenSequencer.IsPlaying)
        {
            // The idle animation is stopped first so that it does not work against the hide
            // animation.
            idleTweenSequencer?.Stop();
            hideTweenSequencer.Execute();
        }
        else
        {
            Transform.ScaleTo(Vector3.Zero, DEFAULT_INDICATOR_SCALE_TIME);
        }
    }

    public void CalculateClickableAreas()
    {
        // A die 1.2 high gives a radius of 0.6, and FirstCenter takes the same number.
        clickableAreaRadius = dice.BaseHeight * 0.5f;
        // Clearing first leaves one entry however often the areas are worked out.
        ClickableAreas.Clear();
        ClickableAreas[dice.Transform] = clickableAreaRadius;
        FirstCenter = clickableAreaRadius;
    }

    public void Select()
    {
        // A second press on a chosen marker publishes nothing; Activate, Hide or Unselect makes it
        // selectable again.
        if (IsSelected)
        {
            return;
        }

        // Must come before the publish, because this marker hears its own dice signal and would
        // otherwise hide in OnSelectedDice.
        shouldHide = false;
        IsSelected = true;
        onSelectedDice.DiceValues = currentDiceValues;
        signalBus.Service.Publish(onSelectedDice);
        signalBus.Service.Publish(onAtomTrigger);
        commandService.Service.Trigger(new UiActorClickedEvent { SceneObject = SceneObject });
        idleTweenSequencer?.Stop();
        if (selectTweenSequencer != null && !selectTweenSequencer.IsPlaying)
        {
            // From here on the next dice signal hides this marker like the others.
            selectTweenSequencer.Execute(_ => shouldHide = true);
        }
    }

    /// <summary>
    /// Clears the flag alone; shouldHide and a running animation stay as they are.
    /// </summary>
    public void Unselect(bool changeFlagOnly) => IsSelected = false;

    protected override void OnAwake()
    {
        base.OnAwake();
        originalScale = Transform.LocalScale;
        deathIconOriginalScale = deathIcon.Transform.LocalScale;
        Name = SceneObject.Name;
        FirstCenter = 0;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The auto-move signal calls Hide directly, so it also hides a marker that shouldHide
        // protects from the dice signal.
        signals.Add<SelectedDiceSignal>(OnSelectedDice).Add<AutoMoveStateStartedSignal>(_ => Hide());
    }

    protected override void OnDie()
    {
        signals.Clear();
        base.OnDie();
    }

    private void OnSelectedDice(SelectedDiceSignal signal)
    {
        if (shouldHide)
        {
            Hide();
        }
    }

    /// <summary>
    /// Once it has grown in, a target that is still on offer waits: one chosen while it grew is already on its way out, and waiting
    /// would keep it on the board, swelling, after its pawn has moved.
    /// </summary>
    private void PlayIdle()
    {
        if (idleTweenSequencer != null && !idleTweenSequencer.IsPlaying && !hidden && !IsSelected)
        {
            idleTweenSequencer.Execute();
        }
    }
}
