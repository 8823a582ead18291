using Quorrel.Harness;
using Quorrel.UI;

namespace Quorrel.Client.Tests.UI.Toasts;

public sealed class ToastCornerTests
{
    /// <summary>Toasts stand in the upper corner where lines end and come in past that edge: the right, and the left in Arabic.</summary>
    [GameTheory]
    [InlineData("en-GB", 1)]
    [InlineData("ar-SA", -1)]
    public void A_toast_stands_in_the_corner_where_lines_end_and_slides_in_past_that_edge(string locale, int side)
    {
        using var game = Game.Stage(new GameOptions { Locale = locale }).StartServices();
        ToastManager.InitializeToastManager();
        ToastManager.FireInfoToast("one", "");
        game.Step(2);
        var toast = ToastManager.Current!.ShowingToasts.Single();
        var coming = toast.Transform.Position.X;
        game.Run(1);

        var middle = ToastManager.Current.Transform.Position.X;
        var standing = toast.Transform.Position.X;
        Assert.True(side * (standing - middle) > 0, $"the toast stands at {standing}, the screen's middle at {middle}");
        Assert.True(side * (coming - standing) > 0, $"the toast came from {coming} to {standing}");
    }
}
