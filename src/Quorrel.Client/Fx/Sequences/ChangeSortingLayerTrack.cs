namespace Quorrel.Fx;

/// <summary>Lifts the bound renderer to another sorting layer and order for the length of a clip.</summary>
public sealed class ChangeSortingLayerTrack : TimelineTrack
{
    /// <param name="sortingLayer">Empty to change the order alone.</param>
    public ChangeSortingLayerTrack During(float start, float end, string sortingLayer, int sortingOrder)
    {
        Add(new ChangeSortingLayerAsset(sortingLayer, sortingOrder) { Start = start, Duration = end - start });
        return this;
    }
}

public sealed class ChangeSortingLayerAsset(string sortingLayer, int sortingOrder) : TimelineClip
{
    public override TimelineClipBehaviour CreateBehaviour() =>
        new ChangeSortingLayerBehaviour { SortingLayer = sortingLayer, SortingOrder = sortingOrder };
}
