using Quorrel.Fx;
using Quorrel.Rewards;
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>The inbox of the older screens: the messages that were pushed while the game ran, and a button that collects them all.</summary>
public class PopupInbox : Popup, UITypes.IDataBinding
{
    private InboxMessageListProvider? provider;

    public InboxMessageList? InboxList { get; private set; }

    /// <summary>Shown while the inbox holds no message.</summary>
    public SceneObject? EmptyInbox { get; private set; }

    public KorvaneLib.Button? CollectAllButton { get; private set; }

    /// <summary>With no message the inbox says so, and its collect-all button, having nothing to collect, is not shown.</summary>
    public void Updated()
    {
        var empty = (provider?.Count() ?? 0) == 0;
        EmptyInbox?.SetActive(empty);
        CollectAllButton?.SceneObject.SetActive(!empty);
        CollectAllButton?.Enable(!empty);
    }

    public UITypes.IDataProvider? GetData() => provider;

    public UITypes.IDataBinding SetData(UITypes.IDataProvider? data)
    {
        provider?.Unregister(this);
        provider = data as InboxMessageListProvider;
        provider?.Register(this);
        return this;
    }

    public override void IntroTween()
    {
        Transform.Position = new Vector3(0, -1000, 0);
        RunAction(NodeActionMoveTo.Create(1, Vector2.Zero, interpolator: Interpolator.Elastic06OutInst));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        SetData(new InboxMessageListProvider());
        InboxList = GetChildWidget<InboxMessageList>("InboxList");
        EmptyInbox = GetChildSceneObject("EmptyInbox");
        CollectAllButton = GetChildWidget<KorvaneLib.Button>("ButtonCollectAll");
        InboxList?.Init(provider!);
        CollectAllButton?.OnTouched = _ => CollectAll();
        GetChildButton("ButtonClose")?.OnTouched = _ => Close();
        Updated();
        GameController.GetCurrentScene()?.ClosePopup<PopupMenuOptions>();
    }

    // The buttons set themselves up as they wake, after the popup: the collect-all button takes its state once they have.
    protected override void OnStart()
    {
        base.OnStart();
        Updated();
    }

    protected override void OnDie()
    {
        var list = provider;
        SetData(null);
        list?.Teardown();
        base.OnDie();
    }

    private void CollectAll()
    {
        if ((provider?.Count() ?? 0) == 0)
            return;

        UserInboxSettings.BulkCallToAction(null, null);
        UserInboxSettings.Current?.Definition.SaveDeviceSettings(updateDirty: true, UserInboxSettings.Instance.Info.Bucket);
    }
}
