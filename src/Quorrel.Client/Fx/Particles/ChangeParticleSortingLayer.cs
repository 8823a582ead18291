namespace Quorrel.Fx;

public sealed class ChangeParticleSortingLayer : SceneBehaviour
{
    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int OrderInLayer { get; set; }

    protected override void WhenCreated()
    {
        if (TryGetComponent<ParticleEmitter>(out var emitter))
            (emitter.SortingLayer, emitter.SortingOrder) = (SortingLayer, OrderInLayer);
    }
}
