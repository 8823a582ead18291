/*
 * Plays a settings checkbox on a legacy stage and compares what it shows with what PreferenceStore
 * holds. Each test empties the store, creates its boxes through Box and settles the stage before
 * it reads them, so a box has its key by the time it first shows a state.
 */
using Quorrel.Client.Tests.LegacyUI;
using Quorrel.Data;

namespace Quorrel.Client.Tests.Data;

public sealed class SettingsCornerMenuButtonTests
{
    [GameFact]
    public void A_box_never_touched_reads_as_on_and_a_tap_stores_off_under_the_literal_key()
    {
        using var stage = new LegacyStage();
        PreferenceStore.DeleteAll();
        var box = Box(stage, "vibration");
        List<bool> heard = [];
        box.OnValueChanged = (sender, value) => heard.Add(value);
        stage.Settle();

        // The {0} stays in the key unformatted: "vibration" is stored under
        // "game.conf.settings.{0}vibration".
        Assert.Equal("game.conf.settings.{0}vibration", box.GetSettingsKey());
        Assert.True(box.SettingsValue);
        Assert.True(box.Checked);
        // Showing the default must not write it, so the key is still absent until the tap.
        Assert.False(PreferenceStore.HasKey(box.GetSettingsKey()));

        stage.Tap(Vector2.Zero);
        stage.Engine.Run(0.5);

        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal((false, 0), (box.Checked, PreferenceStore.GetInt("game.conf.settings.{0}vibration", -1)));
        Assert.Equal([false], heard);
    }

    [GameFact]
    public void A_stored_off_shows_unchecked_at_start_and_another_key_is_not_touched()
    {
        using var stage = new LegacyStage();
        PreferenceStore.DeleteAll();
        PreferenceStore.SetInt("game.conf.settings.{0}hints", 0);
        var hints = Box(stage, "hints");
        // The boxes are 100 wide, so 300 apart they do not overlap.
        var other = Box(stage, "other", at: 300);
        stage.Settle();

        Assert.Equal((false, false), (hints.Checked, hints.SettingsValue));
        Assert.Equal((true, true), (other.Checked, other.SettingsValue));

        hints.SettingsValue = true;
        Assert.Equal(1, PreferenceStore.GetInt("game.conf.settings.{0}hints"));
        Assert.False(PreferenceStore.HasKey(other.GetSettingsKey()));
    }

    private static SettingsCornerMenuButton Box(LegacyStage stage, string key, float at = 0)
    {
        var host = stage.Screen.SceneObject.AddChild(key);
        host.Transform.Position = new Vector3(at, 0, 0);
        host.Add(new ToolkitSlicedSprite { Dimensions = new Vector2(100) });
        var box = host.Add<SettingsCornerMenuButton>();
        box.SettingsKey = key;
        return box;
    }
}
