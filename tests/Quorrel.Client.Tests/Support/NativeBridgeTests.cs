/*
 * Checks the bridge that carries JSON messages between the game and native plugins, along with the
 * text fields, local storage messages and screenshot sharing that hang on it. Incoming text goes
 * to KVPlugin.Instance.OnDataReceive, which picks a plugin by the "name" entry and hands it either
 * the data or the error. Most tests run on a bare stage and step it by frames, since fields and
 * captures need a few to take effect. The log is part of what is tested: errors must appear there,
 * but typed text and unreadable messages must not.
 */
using Quorrel.Harness;
using Quorrel.Platform.Native;
using Quorrel.Support;

namespace Quorrel.Client.Tests.Support;

public class NativeBridgeTests
{
    [GameFact]
    public void Text_typed_into_a_native_field_reaches_its_receiver_and_never_the_log()
    {
        // At debug level the message traffic itself is logged. Without it, the check that the
        // password is missing from the log would say little.
        NativeLogger.Instance.SetLevel(LogLevels.Debug);
        using var game = Game.Stage();
        Assert.Equal(KVPlugin.ObjectName, KVPlugin.TAG);
        var field = new SceneObject("PasswordField").Add<MobileInputReceiver>();
        List<KeyboardMessage> heard = [];
        field.OnSend = heard.Add;

        field.Execute(new KeyboardMessage { Msg = MobileInputMessageType.CREATE_EDIT, ContentType = ContentType.Password, Text = "" });
        game.Step(2);
        field.Execute(new KeyboardMessage { Msg = MobileInputMessageType.SET_FOCUS, IsFocused = true });
        // "hunter" is set by message and "2secret" is typed afterwards, so the final
        // "hunter2secret" shows that typing adds to the text already there. The log is searched
        // for a piece of each half, since either could leak by its own path.
        field.Execute(new KeyboardMessage { Msg = MobileInputMessageType.SET_TEXT, Text = "hunter" });
        game.Step(2);
        InputFeed.TypeText("2secret");
        InputFeed.PressKey(Key.Enter);
        InputFeed.ReleaseKey(Key.Enter);
        game.Step(3);

        // The order is part of the contract: the field reports itself ready before it takes focus,
        // and the changed text comes before the return key that ends it.
        Assert.Equal(
            [MobileInputMessageType.READY, MobileInputMessageType.ON_FOCUS, MobileInputMessageType.TEXT_CHANGE, MobileInputMessageType.RETURN_PRESSED],
            heard.Select(message => message.Msg));
        Assert.Equal("hunter2secret", heard[^1].Text);
        Assert.Contains(game.Log, line => line.Message.Contains("Sending native message to keyboard"));
        Assert.Contains(game.Log, line => line.Message.Contains("KVPlugin received data"));
        Assert.DoesNotContain(game.Log, line => line.Message.Contains("hunter") || line.Message.Contains("secret"));
    }

    [GameFact]
    public void A_message_that_cannot_be_read_is_logged_by_its_length_and_a_stray_one_reaches_no_plugin()
    {
        NativeLogger.Instance.SetLevel(LogLevels.Debug);
        using var game = Game.Stage();
        var bridge = KVPlugin.Instance;

        // Three ways to miss a plugin: text that is no JSON, a name that nobody has registered,
        // and an object without a name.
        bridge.OnDataReceive("my password is swordfish");
        bridge.OnDataReceive("""{"name":"nobody","data":"{}"}""");
        bridge.OnDataReceive("""{"data":"{}"}""");

        // The sentence sent has 24 characters, and only that number may be logged. The two
        // messages that are JSON objects are quoted in their errors instead.
        game.ExpectError("Failed to find plugin for message: <24 characters that are not a JSON object>");
        game.ExpectError("Failed to find plugin for message: {\"name\":\"nobody\"");
        game.ExpectError("Failed to find plugin for message: {\"data\"");
        Assert.DoesNotContain(game.Log, line => line.Message.Contains("swordfish"));
    }

    /// <summary>
    /// An error object whose code and message are both empty counts as no error, so the data still
    /// goes through. A code alone is enough to make it one. In the third case the error is a JSON
    /// string that holds an object, and it has to be unpacked before its message can be seen.
    /// </summary>
    [GameTheory]
    [InlineData("""{"code":"","message":""}""", "data")]
    [InlineData("""{"code":"E1"}""", "error")]
    [InlineData("\"{\\\"message\\\":\\\"lost\\\"}\"", "error")]
    public void An_error_with_a_code_or_a_message_goes_to_the_plugins_error_handler(string error, string handler)
    {
        using var game = Game.Stage();
        var field = new SceneObject("Field").Add<MobileInputReceiver>();
        List<string> heard = [];
        field.OnSend = _ => heard.Add("data");
        NativeLogger.Instance.SetLevel(LogLevels.Debug);

        // With two dollar signs, only double braces are filled in, so the single braces stay JSON.
        // The data is itself JSON inside a string, which is why its quotes are escaped.
        KVPlugin.Instance.OnDataReceive($$"""{"name":"mobileinput","data":"{\"id\":{{field.Id}},\"msg\":\"ready\"}","error":{{error}}}""");

        Assert.Equal(handler == "data" ? ["data"] : [], heard);
        Assert.Equal(handler == "error", game.Log.Any(line => line.Message.Contains("Error processing input")));
    }

    [GameFact]
    public void The_browser_pages_local_storage_plugin_is_registered_hears_its_entry_and_logs_only_a_real_error()
    {
        using var game = Game.Stage();
        List<(string, string)> heard = [];
        void Hear(KVWebLocalStorageMessage message) => heard.Add((message.Key, message.Value));
        // The event is static and outlives the stage, so the handler is taken off again in the
        // finally block even when a check throws.
        KVWebLocalStoragePlugin.OnMessageReceived += Hear;
        try
        {
            KVPlugin.Instance.OnDataReceive("""{"name":"kvweblocalstorageplugin","data":"{\"key\":\"a\",\"value\":\"b\"}"}""");
            KVPlugin.Instance.OnDataReceive("""{"name":"kvweblocalstorageplugin","data":"{}","error":{"code":"","message":""}}""");
            KVPlugin.Instance.OnDataReceive("""{"name":"kvweblocalstorageplugin","data":"{}","error":{"code":"E7","message":"full"}}""");
        }
        finally
        {
            KVWebLocalStoragePlugin.OnMessageReceived -= Hear;
        }

        // The second message carried an empty object and a blank error. It is still heard, with
        // empty strings for the missing key and value, while the third goes to the log alone.
        Assert.Equal([("a", "b"), ("", "")], heard);
        game.ExpectError("Error processing input: [E7] full");
        Assert.Equal(0u, KVWebGLMemoryStats.GetFreeMemorySize() + KVWebGLMemoryStats.GetDynamicMemorySize());
    }

    [GameFact]
    public void A_new_field_never_takes_the_id_of_a_live_one_and_strays_go_to_the_newest()
    {
        using var game = Game.Stage();
        var first = new SceneObject("A").Add<MobileInputReceiver>();
        var second = new SceneObject("B").Add<MobileInputReceiver>();
        // With the first field gone, one live field is left. Numbering new fields by how many are
        // alive could now hand out the id that the second one holds.
        first.SceneObject.Destroy();
        game.Step();

        var third = new SceneObject("C").Add<MobileInputReceiver>();

        Assert.NotEqual(second.Id, third.Id);
        Assert.Same(second, MobileInput.GetReceiver(second.Id));
        // No field has the id 99, so the lookup falls back to the newest live one. Once that is
        // destroyed, the fallback must move on to the one before it and not return a dead field.
        Assert.Same(third, MobileInput.GetReceiver(99));
        third.SceneObject.Destroy();
        game.Step();
        Assert.Same(second, MobileInput.GetReceiver(99));
    }

    [GameFact]
    public void A_new_keyboard_message_is_written_whole_and_an_empty_text_is_left_out()
    {
        var tree = new KeyboardMessage { Text = "" }.ToPlatformTree();

        Assert.Equal(-1, tree["id"]);
        Assert.Equal("keyboard_unkown", tree["msg"]);
        Assert.Equal("middlecenter", tree["align"]);
        Assert.Equal(true, tree["show"]);
        // An unset key is written as an entry holding null, while an empty text gets no entry at
        // all. A reader can tell the two apart, so the difference must be kept.
        Assert.True(tree.ContainsKey("key") && tree["key"] is null);
        Assert.False(tree.ContainsKey("text"));
    }

    [GameFact]
    public void A_screenshot_share_waits_for_the_new_picture()
    {
        using var game = Game.Stage();
        var stale = Path.Combine(AppRuntime.DataFolder, ShareController.ScreenshotName);
        // An old picture already lies at the path, so a wait that looked merely for a file would
        // end at once and share the wrong one.
        File.WriteAllText(stale, "old");

        KVPlugin.Instance.ShareController.CaptureScreenshotAndShare("Look", "Share");
        game.Step(3);

        // The shared text comes first and the picture's path is the last line, so the path can be
        // split off and the file behind it read.
        var shared = ShareSheet.LastShared!.Split('\n')[^1];
        Assert.StartsWith("Look", ShareSheet.LastShared);
        Assert.NotEqual("old", File.ReadAllText(shared));
    }

    [GameFact]
    public void A_screenshot_that_is_gone_before_the_wait_sees_it_is_never_shared()
    {
        using var game = Game.Stage();
        var path = Path.Combine(AppRuntime.DataFolder, ShareController.ScreenshotName);
        // LastShared is static and may still hold what another test shared. Comparing with the
        // value from before works for that as well as for null.
        var before = ShareSheet.LastShared;

        KVPlugin.Instance.ShareController.CaptureScreenshotAndShare("Gone", "Share");
        game.RunUntil(() => File.Exists(path));
        File.Delete(path);
        // Six seconds give a share that is still waiting the time to go off, if it were going to.
        game.Run(6);

        Assert.Same(before, ShareSheet.LastShared);
        Assert.False(File.Exists(path));
    }
}
