/*
 * Covers two calls a Node makes for its owner, the remembered confirmation and the image download,
 * through the asking node of a PopupStage.
 */
namespace Quorrel.Client.Tests.UI.Popups;

public sealed class NodeMessageTests : IDisposable
{
    private readonly PopupStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_remembered_answer_runs_the_action_at_once_and_a_forgotten_one_asks_again()
    {
        var runs = 0;
        // The stored key is the fixed prefix followed by the reminder's name, "leave"; a value of
        // 1 counts as a remembered answer.
        PreferenceStore.SetInt("game.reminder.key.leave", 1);

        stage.Asker.CheckReminderAndRun("Leave the match?", "leave", () => runs++);
        Assert.Equal(1, runs);

        Node.ForgetReminder("leave");
        stage.Asker.CheckReminderAndRun("Leave the match?", "leave", () => runs++);
        // Still 1: with the answer forgotten, the second call must ask and may not run the action.
        Assert.Equal(1, runs);
        Assert.False(PreferenceStore.HasKey("game.reminder.key.leave"));
    }

    [GameFact]
    public void An_inactive_node_reports_a_failed_download_once_and_starts_none()
    {
        var holder = new SceneObject("Holder");
        var reports = new List<bool>();
        // The node is switched off before the request, so the failure is reported inside the call
        // and no frame has to pass.
        stage.Asker.SceneObject.SetActive(false);

        stage.Asker.DownloadImage("pictures/banner.png", holder, CacheType.None, onCompleted: (success, _) => reports.Add(success));

        Assert.Equal([false], reports);
        Assert.Equal(0, Node.PendingDownloads);
    }
}
