using Quorrel.UI;

namespace Quorrel.Store;

/// <summary>The look of a band for one currency: its picture and the amount, before and after the bonus.</summary>
public class CurrencyStoreBandBackground : Actor
{
    internal CanvasText labelOldValuePack = null!;
    internal CanvasText labelValuePack = null!;
    internal RemoteImage spritePack = null!;

    public CanvasText LabelOldValuePack => labelOldValuePack;

    public CanvasText LabelValuePack => labelValuePack;

    public RemoteImage SpritePack => spritePack;
}
