using System.Collections;
using Quorrel.Tutorial;

namespace Korvane.SDK.Tutorial;

/// <summary>Covers the whole screen with the block-all-input widget, for a while or for the whole step.</summary>
public sealed class BlockAllInputUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly float duration = table.Get("duration", 0f);

    public float Duration => duration;

    protected override void FinishInternal(ITutorialViewManager manager) => manager.UnblockInput();
}

/// <summary>Blocks the overlay's input for a while, or until the step ends when the duration is not positive.</summary>
public sealed class BlockInputTutorialUIAction(Hashtable table) : BaseTutorialUIAction(table)
{
    private readonly float duration = table.Get("duration", 0f);

    protected override void ExecuteInternal(ITutorialViewManager manager) => manager.BlockInput(duration);

    protected override void FinishInternal(ITutorialViewManager manager) => manager.UnblockInput();
}

/// <summary>Holds popups back while the step runs, except those the filter names.</summary>
public sealed class BlockPopupsTutorialUIAction : BaseTutorialUIAction
{
    public BlockPopupsTutorialUIAction(Hashtable table)
        : base(table)
    {
        // Pieces are kept as written: no trimming, and empty names stay.
        if (table.Get<string?>("filter", null) is { } filter)
            Filter = [.. filter.Split(',')];
    }

    public List<string>? Filter { get; set; }

    protected override void ExecuteInternal(ITutorialViewManager manager) => manager.BlockPopups(Filter?.ToArray());

    protected override void FinishInternal(ITutorialViewManager manager) => manager.UnblockPopups();
}
