using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>A list of item views under one container, loaded when it starts.</summary>
public abstract class ItemSelectionScroll : UIActor
{
    internal Transform container = null!;

    public Transform Container => container;

    public virtual FrameTask LoadData() => FrameTask.EndOfFrame();

    public abstract void ClearData();

    protected abstract void Instantiate();

    protected override void OnStart()
    {
        base.OnStart();
        LoadData().Forget();
    }
}
