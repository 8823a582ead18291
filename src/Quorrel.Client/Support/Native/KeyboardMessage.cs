/*
 * Carries one flat set of fields for all kinds of keyboard message, so a sender sets the few it
 * needs and leaves the rest at their defaults. Each default stands in the attribute and again as
 * the property's starting value, and the two have to stay equal. The colour properties only spread
 * a Color over the numeric fields. MobileInput.Execute turns an outgoing message into two trees,
 * ToLoggedTree for the log and ToPlatformTree for the platform call.
 */
using System.Collections;

namespace Quorrel.Support;

/// <summary>A message of the native keyboard, in either direction. Colours are four parts from 0 to 1, rectangles fractions of the screen.</summary>
public sealed class KeyboardMessage : Hashable
{
    /// <summary>
    /// MobileInput hands out ids from 0 up, so -1 matches no receiver, and GetReceiver falls back
    /// to the newest one for it.
    /// </summary>
    [HashableField("id", -1)] public int Id { get; set; } = -1;

    [HashableField("msg", MobileInputMessageType.KEYBOARD_UNKOWN)]
    public MobileInputMessageType Msg { get; set; } = MobileInputMessageType.KEYBOARD_UNKOWN;

    [HashableField("key", null)] public string? Key { get; set; }

    [HashableField("text", null)] public string? Text { get; set; }

    [HashableField("show", true)] public bool Show { get; set; } = true;

    [HashableField("is_focus", true)] public bool IsFocused { get; set; } = true;

    [HashableField("is_visible", true)] public bool IsVisible { get; set; } = true;

    [HashableField("multiline", false)] public bool Multiline { get; set; }

    [HashableField("with_done_button", true)] public bool WithDoneButton { get; set; } = true;

    [HashableField("with_clear_button", true)] public bool WithClearButton { get; set; } = true;

    [HashableField("width", 0f)] public float Width { get; set; }

    [HashableField("height", 0f)] public float Height { get; set; }

    [HashableField("x", 0f)] public float X { get; set; }

    [HashableField("y", 0f)] public float Y { get; set; }

    [HashableField("character_limit", 0)] public int CharacterLimit { get; set; }

    [HashableField("text_color_r", 0f)] public float TextColorR { get; set; }

    [HashableField("text_color_g", 0f)] public float TextColorG { get; set; }

    [HashableField("text_color_b", 0f)] public float TextColorB { get; set; }

    [HashableField("text_color_a", 0f)] public float TextColorA { get; set; }

    [HashableField("back_color_r", 0f)] public float BackColorR { get; set; }

    [HashableField("back_color_g", 0f)] public float BackColorG { get; set; }

    [HashableField("back_color_b", 0f)] public float BackColorB { get; set; }

    [HashableField("back_color_a", 0f)] public float BackColorA { get; set; }

    [HashableField("font_size", 0f)] public float FontSize { get; set; }

    /// <summary>
    /// Needs its starting value because the enum's zero is UpperLeft; the enum properties further
    /// down need none, as their default is the zero member.
    /// </summary>
    [HashableField("align", TextAnchor.MiddleCenter)] public TextAnchor Align { get; set; } = TextAnchor.MiddleCenter;

    [HashableField("placeholder", null)] public string? Placeholder { get; set; }

    [HashableField("placeholder_color_r", 0f)] public float PlaceholderColorR { get; set; }

    [HashableField("placeholder_color_g", 0f)] public float PlaceholderColorG { get; set; }

    [HashableField("placeholder_color_b", 0f)] public float PlaceholderColorB { get; set; }

    [HashableField("placeholder_color_a", 0f)] public float PlaceholderColorA { get; set; }

    [HashableField("content_type", ContentType.Standard)] public ContentType ContentType { get; set; }

    [HashableField("input_type", InputType.Standard)] public InputType InputType { get; set; }

    [HashableField("keyboard_type", KeyboardType.Default)] public KeyboardType KeyboardType { get; set; }

    [HashableField("return_key_type", ReturnKeyType.Default)] public ReturnKeyType ReturnKey { get; set; }

    /// <summary>
    /// Has no key of its own and reaches the platform through the four parts: (1, 0.5, 0, 1) sets
    /// TextColorR to 1, TextColorG to 0.5, TextColorB to 0 and TextColorA to 1.
    /// </summary>
    public Color TextColor
    {
        set => (TextColorR, TextColorG, TextColorB, TextColorA) = (value.R, value.G, value.B, value.A);
    }

    public Color BackgroundColor
    {
        set => (BackColorR, BackColorG, BackColorB, BackColorA) = (value.R, value.G, value.B, value.A);
    }

    public Color PlaceholderColor
    {
        set => (PlaceholderColorR, PlaceholderColorG, PlaceholderColorB, PlaceholderColorA) = (value.R, value.G, value.B, value.A);
    }

    /// <summary>Every key, defaults included, as the platform wants it: a missing text as null, an empty one left out.</summary>
    public Hashtable ToPlatformTree()
    {
        var tree = ToHash(dataOnly: true, withDefaults: true);
        // Has to come after ToHash, so that these three keys end up right whatever ToHash wrote
        // for a null or empty text.
        SetText(tree, "key", Key);
        SetText(tree, "text", Text);
        SetText(tree, "placeholder", Placeholder);
        return tree;

        static void SetText(Hashtable tree, string key, string? value)
        {
            // Null keeps its key with a null value, while "" loses the key; removing a key that is
            // absent does nothing.
            if (value == "")
            {
                tree.Remove(key);
            }
            else
            {
                tree[key] = value;
            }
        }
    }

    /// <summary>The message with its typed parts hidden, for the log.</summary>
    public Hashtable ToLoggedTree()
    {
        var tree = ToPlatformTree();
        // The key is missing only for an empty Text, so a null one is logged as hidden too.
        // Execute calls ToPlatformTree again for what it sends, which writes the real text.
        if (tree.ContainsKey("text"))
        {
            tree["text"] = "<hidden>";
        }

        return tree;
    }
}
