/*
 * Keeps the pawns of one cell in arrival order and places them when Redistribute is called; adding
 * or removing a pawn does not lay out the rest. A layout reads the cell's bounds, then builds the
 * shown pawns: each pawn by itself, or one head per zone with the others hidden behind it. The
 * heads then go to the richest fitting group of fixed spots or, if none fits, are spread evenly
 * along the cell's longer side. Stack membership is reported to the stacked pawns provider, and
 * scale changes go out over the signal bus.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Korvane.Game.Animation;
using Quorrel.GameFramework.Pawns.Signals;
using Quorrel.Pawns;

namespace Quorrel.Match;

/// <summary>Lays out the pawns that stand on one cell: spread along it, stacked by zone when crowded, or on the cell's own spots.</summary>
public sealed class PawnsDistributor : Actor
{
    /// <summary>
    /// The value of stackSamePlayerFrom that turns stacking off.
    /// </summary>
    public const int NOT_ENOUGH_PAWNS_FOR_STACK = 0;
    public const float HALF_MULTIPLIER = 0.5f;
    public const int PAWN_ALONE_AMOUNT = 1;

    // A stacked pawn sits just behind its stack's head.
    private const int StackedBehind = 30;
    /// <summary>
    /// The part of a step that a count may fill, so that some space is left between neighbouring
    /// counts.
    /// </summary>
    private const float CountShareOfStep = 0.6f;

    internal Renderer? areaRenderer;
    internal CustomPositionsGroup[] customPositionsGroups = [];
    /// <summary>
    /// Applies to fixed spots only; pawns that are spread get their order from the ordering service
    /// and keep their layer.
    /// </summary>
    internal bool customLayer;
    internal string layer = "Actors";
    internal int originalSortingOrder = 28;
    internal int multiplyFactor = 3;
    internal bool inverseOrder;
    /// <summary>
    /// Compared with the number of pawns on the cell, whatever their zones: with 3, two pawns of
    /// one zone and one of another already stack.
    /// </summary>
    internal int stackSamePlayerFrom = 3;
    internal AnimationId customAnimationIdWhenRegular = AnimationId.IDLESTATE;
    internal AnimationId customAnimationIdWhenStacked = AnimationId.STACKINSTATE;
    internal AnimationId customAnimationIdWhenStackedIdle = AnimationId.STACKIDLESTATE;

    [InjectionPoint] private readonly ServiceBridge<ISignalBus> signalBus = null!;
    [InjectionPoint] private readonly ServiceBridge<IStackedPawnsProvider> stackedPawns = null!;

    private readonly List<PawnElements> targets = [];
    /// <summary>
    /// One instance is refilled for each publish, so its values hold only until the next mapping.
    /// </summary>
    private readonly ScalePawnSignal onScalePawn = new();
    private readonly Dictionary<int, List<PawnElements>> stackedPawnPlayer = [];
    /// <summary>
    /// Maps each head to the pawns standing behind it; the list is empty for a pawn shown alone.
    /// </summary>
    private readonly Dictionary<PawnElements, List<PawnElements>> shownPawns = [];
    /// <summary>
    /// The heads in the order in which they are placed, kept apart because a dictionary promises no
    /// order.
    /// </summary>
    private readonly List<PawnElements> shownOrder = [];
    /// <summary>Each count's own size, shared by the cells, as a pawn takes its count from one cell to the next.</summary>
    private static readonly ConditionalWeakTable<WorldText, StrongBox<float>> FullCountSizes = [];
    private CustomPositionsGroup[] customPositionsGroupsOrdered = [];
    private IBoardItemsOrderingService? ordering;
    private bool vertical;
    private Vector2 rendererPosition;
    private Bounds rendererBounds;

    public IReadOnlyList<PawnElements> Targets => targets;

    private bool Stacks => stackSamePlayerFrom != NOT_ENOUGH_PAWNS_FOR_STACK && targets.Count >= stackSamePlayerFrom;

    public void AddPawn(PawnElements elements)
    {
        if (!targets.Contains(elements))
        {
            targets.Add(elements);
        }
    }

    public bool Contains(Transform pawn) => targets.Exists(target => target.PawnTransform == pawn);

    public void RemovePawn(Transform pawn)
    {
        var index = targets.FindIndex(target => target.PawnTransform == pawn);
        if (index < 0)
        {
            VevodizivLogger.Vevodiziv.Warning("We are trying to remove a pawn that is not contained in the distributor");
            return;
        }

        // The count still includes the leaving pawn. With a threshold of 3, a pawn leaving a cell
        // of 3 or fewer is put on the cell's centre first, while one leaving a cell of 4 stays
        // where it was drawn.
        if (stackSamePlayerFrom >= targets.Count)
        {
            pawn.Position = Transform.Position;
        }

        var removed = targets[index];
        targets.RemoveAt(index);
        stackedPawns.Service.Remove(removed.PawnZone, removed.PawnId);
    }

    public void Redistribute()
    {
        Prepare();
        // Read once, so that building, reporting and spreading all work from the same answer.
        var stacks = Stacks;
        BuildShownPawns(stacks);
        foreach (var target in targets)
        {
            if (stacks)
            {
                // Once the cell stacks, each of its pawns is reported, even one that is alone in
                // its zone.
                stackedPawns.Service.Add(target.PawnZone, target.PawnId);
            }
            else
            {
                stackedPawns.Service.Remove(target.PawnZone, target.PawnId);
            }
        }

        // Fixed spots take precedence over spreading, whether or not the pawns are stacked.
        if (ChooseGroup() is { } group)
        {
            PlaceOnSpots(group);
        }
        else
        {
            Spread(stacks);
        }
    }

    /// <summary>The offset along the cell of the (i + 1)-th of the pawns spread over it.</summary>
    public static float GetChildPositionInExtents(float extents, float halfStep, float step, int i) => -extents - halfStep + ((i + 1) * step);

    protected override void OnDie()
    {
        base.OnDie();
        targets.Clear();
        shownPawns.Clear();
        shownOrder.Clear();
        stackedPawnPlayer.Clear();
        stackedPawns.Service.Clear();
    }

    private void Prepare()
    {
        // Fetched at the first layout; Spread relies on this having run.
        ordering ??= ActiveContainer.Get<IBoardItemsOrderingService>();
        // ChooseGroup needs ascending order, as it keeps the last group that fits.
        customPositionsGroupsOrdered = [.. customPositionsGroups.OrderBy(group => group.MinAmountOfPawns)];
        if (areaRenderer != null)
        {
            rendererBounds = areaRenderer.Bounds;
            rendererPosition = areaRenderer.Transform.Position.XY();
            // A square cell counts as horizontal, so its pawns spread along X.
            vertical = rendererBounds.Size.X < rendererBounds.Size.Y;
        }
    }

    private void BuildShownPawns(bool stacks)
    {
        shownPawns.Clear();
        shownOrder.Clear();
        stackedPawnPlayer.Clear();
        foreach (var pawn in targets)
        {
            if (!stacks)
            {
                Show(pawn);
                continue;
            }

            // A pawn spread among others may have been sent the NEGATIVE scale, so it is set back
            // to NEUTRAL on joining a stack.
            signalBus.Service.Publish(ScalePawnSignalMapper.Map(onScalePawn, pawn.PawnZone, pawn.PawnId, ScaleType.NEUTRAL));
            if (stackedPawnPlayer.TryGetValue(pawn.PawnZone, out var zone))
            {
                zone.Add(pawn);
                pawn.AnimationPlayer?.Play(customAnimationIdWhenStackedIdle);
                // The zone's first pawn in arrival order is the head and carries the count. Pawns
                // A1, B1, A2 of zones A and B give the heads A1 with "2" and B1 with "1".
                var head = zone[0];
                head.StackAmountText?.Text = zone.Count.ToStringLocale();
                shownPawns[head].Add(pawn);
            }
            else
            {
                stackedPawnPlayer[pawn.PawnZone] = [pawn];
                Show(pawn);
                pawn.StackAmountText?.Text = "1";
                // A pawn already in its stack idle is not sent through the stack-in animation
                // again at each new layout.
                if (!PawnUtils.IsPlayingStackIdle(pawn.AnimationPlayer))
                {
                    pawn.AnimationPlayer?.Play(customAnimationIdWhenStacked);
                }
            }
        }
    }

    private void Show(PawnElements head)
    {
        shownPawns[head] = [];
        shownOrder.Add(head);
    }

    private CustomPositionsGroup? ChooseGroup()
    {
        CustomPositionsGroup? chosen = null;
        foreach (var group in customPositionsGroupsOrdered)
        {
            // Counts the heads, not the pawns: five pawns stacked in two zones count as 2. With
            // groups from 2 and from 4, three heads get the first group and four get the second.
            if (group.MinAmountOfPawns <= shownOrder.Count)
            {
                chosen = group;
            }
        }

        return chosen;
    }

    private void Spread(bool stacks)
    {
        var count = shownOrder.Count;
        var along = vertical ? 1 : 0;
        var length = rendererBounds.Size[along];
        var extents = length * HALF_MULTIPLIER;
        // An empty cell gets a step of 0, and the loop below does not run.
        var step = count == 0 ? 0 : length / count;
        for (var i = 0; i < count; i++)
        {
            var head = shownOrder[i];
            if (!stacks)
            {
                // Wipes a count left over from when this pawn headed a stack.
                head.StackAmountText?.Text = "";
            }

            var position = rendererPosition;
            // Each head stands in the middle of its own step. A length of 6 with 3 heads gives
            // extents of 3 and a step of 2, so the offsets are -2, 0 and 2.
            position[along] += GetChildPositionInExtents(extents, step * HALF_MULTIPLIER, step, i);
            head.PawnTransform.Position = new Vector3(position, 0);
            if (stacks)
            {
                FitCount(head, along, step);
            }

            foreach (var stacked in shownPawns[head])
            {
                stacked.PawnTransform.Position = head.PawnTransform.Position;
                SetOrder(stacked, head.PawnRenderer.SortingOrder - StackedBehind);
            }

            if (!stacks)
            {
                head.AnimationPlayer?.Play(customAnimationIdWhenRegular, loop: true);
                // A pawn alone on the cell is not sent the smaller crowd scale.
                if (count > PAWN_ALONE_AMOUNT)
                {
                    signalBus.Service.Publish(ScalePawnSignalMapper.Map(onScalePawn, head.PawnZone, head.PawnId, ScaleType.NEGATIVE));
                }
            }
        }

        // Runs after the loop, so the service sees the heads at their new points before their
        // sorting orders are read.
        ordering!.Reorder();
        foreach (var head in shownOrder)
        {
            SetOrder(head, ordering.GetSortingOrder(head.PawnTransform));
        }
    }

    /// <summary>
    /// Stacks of several colours stand a step apart on one cell: a count wider than that step would run into its neighbour's, so it
    /// is drawn smaller until it fits, and at its own size again once it has the room.
    /// </summary>
    private void FitCount(PawnElements head, int along, float step)
    {
        if (head.StackAmountText is not { } count)
        {
            return;
        }

        // The size is recorded when a label is first met, before this method has ever shrunk it.
        // The table holds its keys weakly, so it does not keep a discarded label alive.
        var full = FullCountSizes.GetValue(count, label => new StrongBox<float>(label.FontSize)).Value;

        // Measuring must start from the full size; otherwise each layout would shrink an already
        // shrunken count further and it could not grow back.
        count.FontSize = full;
        var pulse = head.PawnTransform.LocalScale[along];
        // The bounds include the pawn's current scale, which may be in mid-animation, so it is
        // divided out. A scale of 0 or less is taken as 1 to avoid a bad division.
        var width = count.Bounds.Size[along] / (pulse > 0 ? pulse : 1);
        var room = step * CountShareOfStep;
        if (width > room)
        {
            // With a full size of 10, a step of 1 and a width of 0.8, the room is 0.6 and the size
            // becomes 7.5.
            count.FontSize = full * room / width;
        }
    }

    private void PlaceOnSpots(CustomPositionsGroup group)
    {
        var count = shownOrder.Count;
        // Ends at the shorter of the two, so heads beyond the last spot are not moved.
        for (var i = 0; i < count && i < group.CustomPositions.Length; i++)
        {
            var head = shownOrder[i];
            head.PawnTransform.Position = group.CustomPositions[i].Position;
            if (customLayer)
            {
                // With the defaults 28 and 3 and three heads, the orders are 28, 25 and 22;
                // inverted they are 19, 22 and 25.
                SetLayer(head, originalSortingOrder - ((inverseOrder ? count - i : i) * multiplyFactor));
            }

            foreach (var stacked in shownPawns[head])
            {
                stacked.PawnTransform.Position = head.PawnTransform.Position;
                if (customLayer)
                {
                    // Reads the order just given to the head, so SetLayer for the head has to come
                    // first.
                    SetLayer(stacked, head.PawnRenderer.SortingOrder - StackedBehind);
                }
            }
        }
    }

    private void SetLayer(PawnElements pawn, int order)
    {
        foreach (var renderer in Renderers(pawn))
        {
            renderer.SortingLayer = layer;
        }

        SetOrder(pawn, order);
    }

    private static void SetOrder(PawnElements pawn, int order)
    {
        foreach (var renderer in Renderers(pawn))
        {
            renderer.SortingOrder = order;
        }
    }

    /// <summary>
    /// The renderers that must share one layer and order, so that a pawn's circles sort with its
    /// body; absent circles are left out.
    /// </summary>
    private static IEnumerable<Renderer> Renderers(PawnElements pawn)
    {
        yield return pawn.PawnRenderer;
        if (pawn.SelectedCircle != null)
        {
            yield return pawn.SelectedCircle;
        }

        if (pawn.SelectableCircle != null)
        {
            yield return pawn.SelectableCircle;
        }
    }
}
