namespace Quorrel.UI;

/// <summary>An image that shows, and takes the pointer, everywhere except inside the shape of the mask directly above it.</summary>
public class CutoutMaskUI : Image
{
    public override bool IsCutout => true;

    /// <summary>The shape comes from the mask at draw time, so there is nothing cached to build again; a redraw is enough.</summary>
    public void RebuildMaterial() => SetVerticesDirty();
}
