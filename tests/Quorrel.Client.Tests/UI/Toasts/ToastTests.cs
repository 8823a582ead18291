/*
 * Checks how ToastManager queues, stacks, times and dismisses toasts, and what a toast shows.
 * Toasts enter a queue through AddNewToastData or the static Fire methods, and come on screen in
 * later frames, one a frame and three at most. ShowingToasts runs from the oldest, lowest toast to
 * the newest at position 0, and toasts leave in that order. Each test gets its own game and
 * manager from the constructor.
 */
using Quorrel.Harness;
using Quorrel.UI;
using static Quorrel.UI.MessageToastData;

namespace Quorrel.Client.Tests.UI.Toasts;

public sealed class ToastTests : IDisposable
{
    private readonly Game game = Game.Stage().StartServices();
    private readonly ToastManager manager;

    /// <summary>
    /// The avatar endpoint is set before the manager exists, so that a friend's toast already finds
    /// an address when it is shown.
    /// </summary>
    public ToastTests()
    {
        // A friend's toast asks for his picture.
        ActiveContainer.Get<IServerSettingsManager>();
        BackendServiceEndpointSettings.Instance.Deserialize(new System.Collections.Hashtable { ["zr-avatar"] = Assets.DownloadStage.Avatars });
        ToastManager.InitializeToastManager();
        manager = ToastManager.Current!;
    }

    public void Dispose() => game.Dispose();

    [GameFact]
    public void Three_toasts_come_in_on_three_frames_and_a_fourth_only_as_the_oldest_leaves()
    {
        foreach (var title in new[] { "one", "two", "three", "four" })
        {
            ToastManager.FireInfoToast(title, "");
        }

        game.Step();
        Assert.Single(manager.ShowingToasts);
        game.Step(2);
        // Each newcomer takes position 0 and pushes the others down, so the first toast is at 2
        // after three frames, and only it is marked Last.
        Assert.Equal([2, 1, 0], manager.ShowingToasts.Select(toast => toast.Position));
        Assert.Equal([true, false, false], manager.ShowingToasts.Select(toast => toast.Last));
        Assert.Equal(1, manager.QueuedCount);

        // The two runs enclose the moment when the oldest toast's three seconds are over: at 2.9
        // the fourth still waits, and 0.2 later it has taken the free place.
        game.Run(2.9);
        Assert.Equal(1, manager.QueuedCount);
        game.Run(0.2);
        Assert.Equal(0, manager.QueuedCount);
        Assert.Equal("four", Title(manager.ShowingToasts.Single(toast => toast.Position == 0)));
        Assert.DoesNotContain("one", manager.ShowingToasts.Select(Title));
    }

    [GameFact]
    public void A_toast_whose_time_is_up_waits_until_every_older_one_has_left()
    {
        manager.AddNewToastData(new FriendToastData(7, "Marisol", 10));
        game.Step();
        ToastManager.FireInfoToast("short", "");

        game.Run(5);
        // "short" is past its time after five seconds, but the friend's toast below it lasts ten,
        // so both are still up. Once that one leaves, "short" follows without a further wait.
        Assert.Equal(2, manager.ShowingToasts.Count);

        game.Run(5.5);
        Assert.Empty(manager.ShowingToasts);
    }

    [GameTheory]
    [InlineData(MessageType.Warning, "ico-cuidado", 2)]
    [InlineData(MessageType.Error, "ico-peligro", 2)]
    [InlineData(MessageType.Gift, "ico-regalo", 1)]
    public void A_message_toast_shows_the_icon_of_its_kind(MessageType type, string icon, float scale)
    {
        var data = new MessageToastData(type, "Title", "Message", 3);
        manager.AddNewToastData(data);
        game.Step();

        Assert.Equal((icon, new Vector2(scale)), (data.IconName, data.IconScale));
        var shown = manager.ShowingToasts.Single();
        Assert.Same(PackagedResources.Load<Sprite>(icon), Node.GetChildWidget<Image>("SpriteIcon", shown)!.Sprite);
        // One toast widget holds both layouts, and the kind of data decides which is active.
        Assert.True(shown.GetChildSceneObject("LayoutMessage")!.ActiveSelf);
        Assert.False(shown.GetChildSceneObject("LayoutFriend")!.ActiveSelf);
    }

    /// <summary>
    /// The game's language stays the same in both cases, so the direction has to come from the text
    /// itself, for title and message alike.
    /// </summary>
    [GameTheory]
    [InlineData("متصل الآن", true)]
    [InlineData("Online now", false)]
    public void A_toast_lays_out_a_right_to_left_text_from_the_right(string message, bool fromTheRight)
    {
        manager.AddNewToastData(new MessageToastData(MessageType.Info, message, message, 3));
        game.Step();

        var shown = manager.ShowingToasts.Single();
        Assert.Equal(fromTheRight, Node.GetChildWidget<CanvasText>("LabelMessage", shown)!.RightToLeft);
        Assert.Equal(fromTheRight, Node.GetChildWidget<CanvasText>("LabelTitle", shown)!.RightToLeft);
    }

    [GameFact]
    public void A_validator_can_refuse_a_toast()
    {
        manager.OnValidateToast += toast => toast is not FriendToastData;
        manager.AddNewToastData(new FriendToastData(7, "Marisol", 10));
        ToastManager.FireInfoToast("kept", "");

        // No frame has run, so the refusal happens on adding: the friend's toast never enters the
        // queue.
        Assert.Equal(1, manager.QueuedCount);
    }

    [GameFact]
    public void A_tap_dismisses_only_the_lowest_toast_and_runs_its_own_callback_once()
    {
        var dismissed = 0;
        // Thirty seconds keep this toast from timing out during the test, so only ManualClose can
        // remove it.
        ToastManager.FireToast(MessageType.Info, "first", "", 30, _ => dismissed++);
        game.Step();
        ToastManager.FireInfoToast("second", "");
        game.Run(1);
        var (lowest, top) = (manager.ShowingToasts[0], manager.ShowingToasts[1]);

        // The upper toast is closed first and must ignore it, since only the lowest may be
        // dismissed; the half second then lets the lowest one leave.
        top.ManualClose(Vector2.Zero);
        lowest.ManualClose(Vector2.Zero);
        game.Run(0.5);

        Assert.Equal(1, dismissed);
        Assert.Equal([top], manager.ShowingToasts);
    }

    /// <summary>
    /// Works only for toasts built from MessageToastData; another kind of data would fail the cast.
    /// </summary>
    private static string Title(WidgetToast toast) => ((MessageToastData)toast.Data!).Title;
}
