namespace Quorrel.UI;

/// <summary>Takes the pointer, but never rebuilds or draws.</summary>
public sealed class NoopGraphic : TouchArea
{
    public override void SetVerticesDirty()
    {
    }

    public override void SetMaterialDirty()
    {
    }
}
