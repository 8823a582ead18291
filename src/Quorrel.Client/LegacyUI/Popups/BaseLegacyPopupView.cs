using KorvaneLib.Events;
using Quorrel.UI;

namespace Quorrel.LegacyUI;

/// <summary>
/// Shows an older popup as a view: loads its template itself, wires the caller's callbacks, and closes its own view when the popup
/// closes. It does not go through the popup request handler, and does not run the popup's own opening.
/// </summary>
public abstract class BaseLegacyPopupView : BaseUIView
{
    public const string PopupPathKey = "PopupPath";
    public const string CloseActionKey = "CloseAction";
    public const string ScaleCanvasKey = "ScaleCanvas";
    public const string PositionKey = "Position";
    public const string InitActionKey = "InitAction";

    private const string DefaultFolder = "Templates/Popups/";

    protected Popup.OnPopupDelegate? onDestroy;

    public CanvasScaler? canvasScaler { get; set; }

    public Popup? popup { get; protected set; }

    public override async FrameTask InitializeLegacyView<T>(Dictionary<string, object?>? parameters)
    {
        var path = parameters?.TryGetValue(PopupPathKey, out var folder) == true && folder is string given
            ? string.Format("{0}/{1}", given, typeof(T).Name)
            : DefaultFolder + typeof(T).Name;
        if (parameters is not null)
        {
            if (parameters.GetValueOrDefault(CloseActionKey) is Popup.OnPopupDelegate close)
                onDestroy = close;
            if (parameters.GetValueOrDefault(ScaleCanvasKey) is { } scale && canvasScaler != null)
                canvasScaler.MatchWidthOrHeight = Convert.ToSingle(scale, System.Globalization.CultureInfo.InvariantCulture);
        }

        await InstantiatePopup<T>(path, parameters);
    }

    /// <summary>A step of the variants after the popup is made; nothing in the base.</summary>
    public virtual FrameTask PostInstantiate(Dictionary<string, object?>? parameters) => FrameTask.Completed;

    public virtual void OnKVAnchorMissingCamera(KVAnchor anchor)
    {
    }

    /// <summary>Turns the popup's input on, over the canvas UI too.</summary>
    public void EnableInput()
    {
        if (popup == null)
            return;
        popup.EnableInput(true);
        popup.IgnoreCanvasInput = true;
    }

    public void Close() => QuitPopup().Forget();

    public override bool OnBackButtonPressed() => popup != null && popup.OnBackButtonPressed();

    /// <summary>
    /// Runs the caller's close action, then closes this very view. Closing by class would take the newest view of the popup's class,
    /// which is another one's when two popups of one class are open.
    /// </summary>
    public FrameTask QuitPopup()
    {
        if (popup != null)
            onDestroy?.Invoke(popup);
        return viewService.Service.CloseViewInstance(this);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        GlobalEventManager.AddListener<PopupClosedEvent>(OnPopupClosed);
        KVAnchor.OnCameraMissingEvent.AddListener(OnKVAnchorMissingCamera);
    }

    protected override void OnDie()
    {
        GlobalEventManager.RemoveListener<PopupClosedEvent>(OnPopupClosed);
        KVAnchor.OnCameraMissingEvent.RemoveListener(OnKVAnchorMissingCamera);
        base.OnDie();
    }

    private async FrameTask InstantiatePopup<T>(string path, Dictionary<string, object?>? parameters)
    {
        var template = await PackagedResources.LoadAsync<Template>(path) ?? throw new InvalidOperationException($"Missing popup template {path}");
        var instance = template.Instantiate(Transform);
        popup = instance.GetComponent<ILegacyView>() as Popup;
        if (popup is not T)
            throw new InvalidOperationException($"The template {path} holds no {typeof(T).Name}");
        if (parameters?.GetValueOrDefault(PositionKey) is Vector2 position)
            popup.Transform.Position = new Vector3(position, 0);
        popup.SceneObject.SetActive(false);
        SetupOnActive<T>(popup, parameters).Forget();
        await PostInstantiate(parameters);
        popup.IsOpening = false;
    }

    private static async FrameTask SetupOnActive<T>(Popup shown, Dictionary<string, object?>? parameters)
    {
        await FrameTask.WaitUntil(() => shown != null && shown.IsActiveInHierarchy);
        if (parameters?.GetValueOrDefault(InitActionKey) is { } init)
            ((Action<T>)init)((T)(object)shown);
    }

    private void OnPopupClosed(PopupClosedEvent closed)
    {
        if (popup != null && closed.Popup == popup)
            QuitPopup().Forget();
    }
}
