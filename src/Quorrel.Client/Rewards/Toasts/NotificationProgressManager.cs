using Quorrel.LegacyUI;

namespace Quorrel.Rewards;

/// <summary>
/// Shows the progress toasts one at a time, in the order they came, and only while an older lobby or match is the current scene; the
/// rest wait, across scene changes.
/// </summary>
public sealed class NotificationProgressManager : UITypes.IUpdateHandler
{
    private static NotificationProgressManager? instance;

    private readonly Queue<NotificationProgressData> queue = new();

    public static NotificationProgressManager Instance => instance ??= Create();

    public NotificationProgressWidget? Current { get; private set; }

    public int Waiting => queue.Count;

    public void AddNotification(NotificationProgressData data) => queue.Enqueue(data);

    /// <summary>Loads a kind of toast's template once for its manager, saying in the log whether it came.</summary>
    internal static Lazy<Template?> TemplateOf(string path, string initialized, string failed) => new(() =>
    {
        var template = Redirector.LoadResource<Template>(path);
        if (template is null)
            KVLog.E(LogCat.UI, failed);
        else
            KVLog.D(LogCat.UI, initialized);
        return template;
    });

    public void HandleUpdate()
    {
    }

    public void HandleLateUpdate()
    {
        if (Current is { IsDestroyed: false } || queue.Count == 0 || Traveler.IsTraveling
            || GameController.GetCurrentScene() is not (KorvaneLib.BaseLobbyScene or KorvaneLib.BaseGameScene))
            return;

        var data = queue.Dequeue();
        if (data.Template is not { } template || GameController.GetCurrentScene() is not KorvaneLib.SceneSprite2d scene)
            return;
        var made = template.Instantiate();
        made.Transform.SetParent(scene.Transform, false);
        Current = made.GetComponent<NotificationProgressWidget>();
        Current?.Init(data);
    }

    public int GetUpdateOrder() => 0;

    public bool CanUpdate() => true;

    private static NotificationProgressManager Create()
    {
        var made = new NotificationProgressManager();
        GameController.RegisterUpdateCallback(made, late: true);
        return made;
    }
}
