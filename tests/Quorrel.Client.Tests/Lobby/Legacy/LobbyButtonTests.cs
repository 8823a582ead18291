/*
 * Checks how a LobbyButton obeys its record, the room tab and its priority, on a bare LegacyStage
 * without launching a game. The Button helper builds the object, steps the engine and calls Init
 * with the record, so each test starts from a button already set up. The stage belongs to the test
 * instance and goes with it in Dispose.
 */
using System.Collections;
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby.Legacy;

public sealed class LobbyButtonTests : IDisposable
{
    private readonly LegacyStage stage = new();

    public void Dispose() => stage.Dispose();

    [GameFact]
    public void A_button_the_record_hides_is_shown_again_by_a_change_to_the_room_tab_and_hidden_by_another_tab()
    {
        var button = Button(new Hashtable { ["visible"] = false, ["gameUIComponentActionType"] = "NONE" });

        Assert.False(button.IsActive);
        button.TabChanged(true);
        Assert.True(button.IsActive);
        button.TabChanged(false);
        Assert.False(button.IsActive);
        button.CheckLobbyButtonVisibility();
        Assert.False(button.IsActive);
    }

    [GameFact]
    public void A_record_without_a_picture_keeps_the_buttons_own_drawing_and_shows_its_short_text()
    {
        var button = Button(new Hashtable { ["visible"] = true, ["translated"] = new Hashtable { ["shortDescription"] = "Royal table" } });

        Assert.True(button.isNative);
        Assert.True(button.NativeLayer!.ActiveSelf);
        Assert.Equal("Royal table", button.LabelToTranslate!.Text);
    }

    [GameFact]
    public void Only_a_low_priority_button_takes_its_input_after_every_other_widget()
    {
        var button = Button(new Hashtable { ["visible"] = true });
        var own = button.GetInputOrder();

        // The same button is set up a second time with only the priority changed, so the flag
        // alone accounts for the new order.
        button.Init(new ButtonComponent(new Hashtable { ["visible"] = true }), 0, isLowPriority: true);

        Assert.Equal(LobbyButton.CORNER_BUTTON_INPUT_ORDER, button.GetInputOrder());
        // Without this, the check above would also pass if an ordinary button already had the
        // corner order.
        Assert.NotEqual(LobbyButton.CORNER_BUTTON_INPUT_ORDER, own);
    }

    private LobbyButton Button(Hashtable record)
    {
        var host = stage.Screen.SceneObject.AddChild("LobbyButton");
        host.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(200), SortingOrder = 7 });
        var native = host.AddChild("NativeLayer");
        var label = host.AddChild("Label").Add(new ToolkitText());
        var button = host.Add(new LobbyButton { NativeLayer = native, LabelToTranslate = label });
        // Init comes only after the components are in place and the engine has stepped once; keep
        // that order when adding parts.
        stage.Engine.Step();
        button.Init(new ButtonComponent(record), 0, isLowPriority: false);
        return button;
    }
}
