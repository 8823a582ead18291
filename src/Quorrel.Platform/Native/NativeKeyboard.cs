/*
 * Turns named calls carrying JSON messages into edit boxes held under the caller's id, and answers
 * with JSON events. CallStatic starts or stops a pump on the input phase of the frame loop and
 * hands each message to Execute, which creates, changes, focuses or removes a box. The pump gives
 * the frame's keystrokes to the focused box and reports the result, so typing has an effect only
 * after init, create_edit and set_focus.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorrel.Platform.Native;

/// <summary>
/// The edit boxes of the platform layer, drawn by the game's own fields on a desktop: a box takes what is typed on the keyboard while
/// it has focus, and tells the game of each change. What is typed is never written anywhere but into the box.
/// </summary>
internal sealed class NativeKeyboard : INativeClass
{
    private const string PluginName = "mobileinput";
    private static readonly Dictionary<int, EditBox> Boxes = [];
    /// <summary>
    /// The id of the box that takes the keys, or null; a single field, so two boxes can't have
    /// focus at once.
    /// </summary>
    private static int? focused;
    private static bool isPumping;

    public string ClassName => "com.korvane.kvplugin.mobileinput.Plugin";

    public object? CallStatic(string method, object?[] arguments)
    {
        switch (method)
        {
            case "init":
                StartPumping();
                return null;
            case "destroy":
                StopPumping();
                Boxes.Clear();
                focused = null;
                return null;
            case "execute":
                Execute(NativeLayer.Argument<int>(arguments, 0, method), NativeLayer.Argument<string>(arguments, 1, method));
                return null;
            default:
                throw new NativeCallException($"{ClassName} has no method {method}.");
        }
    }

    private static void Execute(int id, string json)
    {
        var message = JsonNode.Parse(json) as JsonObject ?? throw new NativeCallException("execute takes a JSON object.");
        // Lower-cased, so the case of the name doesn't matter. A name with no case below, or a
        // change to an id that has no box, is ignored without an answer.
        var kind = ((string?)message["msg"])?.ToLowerInvariant();
        switch (kind)
        {
            case "create_edit":
                // An id already in use gets a fresh, empty box in place of the old one.
                Boxes[id] = new EditBox
                {
                    Multiline = (bool?)message["multiline"] ?? false,
                    CharacterLimit = (int?)message["character_limit"] ?? 0,
                    Area = ReadArea(message),
                };
                Send(id, "ready");
                break;
            case "remove_edit":
                Boxes.Remove(id);
                // The game asked for the removal itself, so no on_unfocus or keyboard event goes
                // back.
                Unfocus(id, tell: false);
                break;
            case "set_text" when Boxes.TryGetValue(id, out var box):
                box.Text = (string?)message["text"] ?? "";
                break;
            case "set_rect" when Boxes.TryGetValue(id, out var box):
                box.Area = ReadArea(message);
                break;
            case "set_visible" when Boxes.TryGetValue(id, out var box):
                box.IsVisible = (bool?)message["is_visible"] ?? true;
                break;
            case "set_focus" when Boxes.ContainsKey(id):
                if ((bool?)message["is_focus"] ?? true)
                {
                    Focus(id);
                }
                else
                {
                    Unfocus(id, tell: true);
                }

                break;
        }
    }

    private static void Focus(int id)
    {
        if (focused == id)
        {
            return;
        }

        if (focused is { } other)
        {
            // The old box reports its loss of focus first, so the last keyboard_action the game
            // gets says shown.
            Unfocus(other, tell: true);
        }

        focused = id;
        Send(id, "on_focus");
        SendKeyboard(id, shown: true);
    }

    private static void Unfocus(int id, bool tell)
    {
        // Without this check, removing or unfocusing one box would take the focus from another.
        if (focused != id)
        {
            return;
        }

        focused = null;
        Input.TextEntryArea = null;
        if (tell)
        {
            Send(id, "on_unfocus");
            SendKeyboard(id, shown: false);
        }
    }

    private static void StartPumping()
    {
        // A repeated init must not add Pump twice, or each key would be typed twice.
        if (!isPumping)
        {
            isPumping = true;
            FrameLoop.Add(FramePhase.Input, Pump);
        }
    }

    private static void StopPumping()
    {
        isPumping = false;
        FrameLoop.Remove(FramePhase.Input, Pump);
    }

    // Once a frame, what was typed goes into the box that has focus.
    private static void Pump()
    {
        if (focused is not { } id || !Boxes.TryGetValue(id, out var box) || !box.IsVisible)
        {
            return;
        }

        Input.TextEntryArea = box.Area;
        // The text last reported. It starts from the current text each frame, so a set_text made
        // between frames raises no text_change.
        var told = box.Text;
        foreach (var stroke in Input.Keystrokes)
        {
            if (stroke.Text is { } typed)
            {
                box.Append(typed);
            }
            else if (stroke.Key == Key.Backspace && box.Text.Length > 0)
            {
                // A character outside the basic plane takes two chars, so both go: "a" plus an
                // emoji shrinks from length 3 to 1.
                box.Text = box.Text[..^(char.IsLowSurrogate(box.Text[^1]) && box.Text.Length > 1 ? 2 : 1)];
            }
            else if (stroke.Key == Key.Enter && box.Multiline)
            {
                box.Append("\n");
            }
            else if (stroke.Key == Key.Enter)
            {
                // The game hears the new text before return_pressed. With "ab" and Enter in one
                // frame it gets text_change, then return_pressed, and the call after the loop
                // sends nothing more.
                TellChange();
                Send(id, "return_pressed", box.Text);
            }
        }

        TellChange();

        void TellChange()
        {
            if (box.Text != told)
            {
                told = box.Text;
                Send(id, "text_change", told);
            }
        }
    }

    /// <summary>
    /// The message gives fractions of the display: x 0.25 on a width of 1920 becomes 480. A missing
    /// value counts as 0.
    /// </summary>
    private static Rect ReadArea(JsonObject message) => new(
        ((float?)message["x"] ?? 0) * Display.Width,
        ((float?)message["y"] ?? 0) * Display.Height,
        ((float?)message["width"] ?? 0) * Display.Width,
        ((float?)message["height"] ?? 0) * Display.Height);

    // The keys are the desktop's own, so no keyboard comes up over the screen: it says it has come or gone, with no height.
    private static void SendKeyboard(int id, bool shown) =>
        Deliver(new JsonObject { ["id"] = id, ["msg"] = "keyboard_action", ["show"] = shown, ["height"] = 0f });

    private static void Send(int id, string kind, string? text = null)
    {
        var data = new JsonObject { ["id"] = id, ["msg"] = kind };
        if (text is not null)
        {
            data["text"] = text;
        }

        Deliver(data);
    }

    private static void Deliver(JsonObject data)
    {
        // The inner message travels as a string within the envelope, so the receiver has to parse
        // twice.
        var envelope = new JsonObject { ["name"] = PluginName, ["data"] = data.ToJsonString() };
        NativeLayer.SendToApp("KVPlugin", "OnDataReceive", envelope.ToJsonString(JsonOptions));
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = false };

    private sealed class EditBox
    {
        public string Text { get; set; } = "";

        public bool Multiline { get; init; }

        public int CharacterLimit { get; init; }

        public bool IsVisible { get; set; } = true;

        public Rect Area { get; set; }

        public void Append(string typed)
        {
            // A limit of 0 or less means none. With limit 5 and 3 chars present, room is 2, so
            // "xyz" adds only "xy".
            var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - Text.Length) : typed.Length;
            Text += typed.Length <= room ? typed : typed[..room];
        }
    }
}
