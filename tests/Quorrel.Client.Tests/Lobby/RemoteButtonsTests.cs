/*
 * Checks how button descriptions sent by the server are read and laid out in the lobby's slots.
 * ButtonComponent and ButtonsConfiguration parse plain Hashtables, which the Component helper
 * builds, and RemoteButtonsManager then makes one button per slot from a template. The tests share
 * a staged game with its services started; it is created for each test case and disposed after it.
 */
using System.Collections;
using Quorrel.Data;
using Quorrel.Harness;
using Quorrel.Lobby;
using Button = Quorrel.UI.Button;

namespace Quorrel.Client.Tests.Lobby;

public sealed class RemoteButtonsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees objects left by
    /// another.
    /// </summary>
    private readonly Game game = Game.Stage().StartServices();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A name that is not known falls back to DECISION_POINT, while an empty or missing one gives
    /// UNKNOWN.
    /// </summary>
    [GameTheory]
    [InlineData("COMMAND", ButtonComponent.ActionType.COMMAND, true)]
    [InlineData("command", ButtonComponent.ActionType.COMMAND, true)]
    [InlineData("NATIVE", ButtonComponent.ActionType.NATIVE, true)]
    [InlineData("no such action", ButtonComponent.ActionType.DECISION_POINT, true)]
    [InlineData("", ButtonComponent.ActionType.UNKNOWN, true)]
    [InlineData(null, ButtonComponent.ActionType.UNKNOWN, false)]
    public void A_component_reads_its_action_by_name_in_any_case(string? action, ButtonComponent.ActionType expected, bool given)
    {
        // The empty name and the missing one are told apart by "given", so that the two cases do not share one name in the runner.
        var tree = new Hashtable();
        // With "given" false the key is left out of the table altogether, which is a different
        // input from a key holding an empty string.
        if (given)
        {
            tree["gameUIComponentActionType"] = action;
        }

        Assert.Equal(expected, new ButtonComponent(tree).GameUIComponentActionType);
    }

    [GameFact]
    public void A_component_carries_its_words_picture_decision_point_and_command_content()
    {
        var component = new ButtonComponent(Component("DECISION_POINT", visible: true, content: """{"tab": "pets"}"""));

        Assert.True(component.Visible);
        Assert.Equal("Season pass", component.Translated.ShortDescription);
        // The table holds "buttons/pass/", so the trailing slash must be dropped on reading.
        Assert.Equal("buttons/pass", component.GraphicResources.Path);
        Assert.Equal("OPEN_PASS", component.CampaignDecisionPoint.DecisionPoint);
        Assert.Equal("pets", component.JsonHash!["tab"]);
        // Content that is not JSON must give null and must not throw, and a configuration without
        // components must give an empty list, not null.
        Assert.Null(new ButtonComponent(Component("COMMAND", visible: true, content: "not json")).JsonHash);
        Assert.Empty(new ButtonsConfiguration(new Hashtable()).Components);
    }

    [GameFact]
    public void Each_slot_takes_one_component_in_order_and_shows_it_only_when_the_server_says_so()
    {
        var slots = Enumerable.Range(0, 3).Select(slot => new SceneObject($"Slot{slot}").Transform).ToList();
        // Asleep, so that it does not ask this stage, which has no backend, for the zone's buttons.
        var host = new SceneObject("Buttons");
        // The host has to be inactive before the manager is added, or the manager could wake on
        // being added.
        host.SetActive(false);
        var manager = host.Add(new RemoteButtonsManager
        {
            slots = slots,
            defaultButtonTemplate = new Template("RemoteButton", () =>
            {
                var root = new SceneObject("RemoteButton");
                var button = root.Add<Button>();
                root.Add(new RemoteButton { button = button, text = new SceneObject("Text").Add<CanvasText>() });
                return root;
            }),
        });
        // Five components meet three slots: the first three are taken in order and the last two
        // have no place.
        var configuration = new ButtonsConfiguration(new Hashtable
        {
            ["components"] = new ArrayList
            {
                Component("DECISION_POINT", visible: true), Component("NONE", visible: true), Component("COMMAND", visible: false),
                Component("DECISION_POINT", visible: true), Component("DECISION_POINT", visible: true),
            },
        });

        manager.OnConfiguration(configuration);

        Assert.Equal(3, manager.Buttons.Count);
        Assert.Equal([slots[0], slots[1], slots[2]], manager.Buttons.Select(button => button.Transform.Parent));
        // Visibility alone decides. The NONE component is shown because it is visible, and the
        // hidden COMMAND still uses up the third slot, so the visible component after it does not
        // move up.
        Assert.Equal([true, true, false], manager.Buttons.Select(button => button.SceneObject.ActiveSelf));
        Assert.Equal("Season pass", manager.Buttons[0].text!.Text);
    }

    /// <summary>
    /// Everything but the action, visibility and content is the same in each table, so a test names
    /// only what it varies.
    /// </summary>
    private static Hashtable Component(string action, bool visible, string content = "") => new()
    {
        ["gameUIComponentActionType"] = action,
        ["visible"] = visible,
        ["content"] = content,
        ["command"] = "open.protectors",
        ["translated"] = new Hashtable { ["shortDescription"] = "Season pass" },
        ["graphicResources"] = new Hashtable { ["path"] = "buttons/pass/" },
        ["campaignDecisionPoint"] = new Hashtable { ["value"] = "OPEN_PASS" },
    };
}
