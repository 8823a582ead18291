/*
 * Points each walk of FirstSteps at a workbench window instead of the game's, so that its wait has
 * to run out, and compares the failure's first line with the message for that step.
 */
namespace Quorrel.Journeys;

public sealed class FirstStepsTests
{
    /// <summary>Another program's window where the game's would be: nothing is tapped, and the step that waited says what never came.</summary>
    [Theory]
    [InlineData("reconnect", "The connection notice never showed.")]
    [InlineData("login", "The terms never showed.")]
    [InlineData("room", "The lobby never showed.")]
    [InlineData("tutorial", "The tutorial's question never showed.")]
    [InlineData("leave", "The question whether to leave the match never showed.")]
    public void A_step_whose_screen_never_shows_fails_and_says_which(string step, string failure)
    {
        using var display = new VirtualDisplay();
        using var other = ChildProcess.Ours(display.Name, "Quorrel.Workbench", "show", "sheets/engine-controls", "--software=true");
        var window = display.FindWindow("sheets/engine-controls");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 540 960");
        var steps = new FirstSteps(display, TimeSpan.FromSeconds(3));

        // The callbacks answer false, so none of them can end a walk as done; "room" takes the
        // default arm, as would any name not listed.
        var thrown = Record.Exception(step switch
        {
            "reconnect" => steps.Reconnect,
            "login" => () => steps.LogInAsGuest(() => false),
            "tutorial" => () => steps.FollowRookieTutorial(() => false),
            "leave" => () => steps.LeaveTheMatch(() => false),
            _ => () => steps.PlayFirstRoom(() => false),
        });

        // Assert.True puts its expected and actual values on further lines, so only the first is
        // compared; a walk that throws nothing fails at IsType.
        Assert.Equal(failure, Assert.IsType<Xunit.Sdk.TrueException>(thrown).Message.Split('\n')[0]);
    }
}
