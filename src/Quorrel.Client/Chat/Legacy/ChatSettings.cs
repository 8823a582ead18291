/*
 * Keeps the choices of chat language, room, text colour, text size and full screen in the Current
 * group, and turns the stored names and sizes into presets from static lists. The preset getters
 * fall back to a default when Current is null or the stored value is empty or matches no preset;
 * the static setters do nothing without Current. The size and room lists fill themselves on first
 * read. The colour list holds only the default until LoadColorPresets succeeds, so owned colours
 * can be found by name only after that.
 */
using KorvaneLib.UI;
using Quorrel.Data;

namespace KorvaneLib;

/// <summary>How the older chat looks and what it shows, kept on the device; and the presets to choose from.</summary>
[Name("chat")]
[Setting]
public sealed class ChatSettings : SettingsGroup<ChatSettings, ChatUserSettingsChangedEvent>
{
    /// <summary>
    /// Also written to text_color when the default colour is selected, so a stored "default" is a
    /// real choice and not an empty one.
    /// </summary>
    private const string DefaultColorName = "default";
    private const string DefaultSizeName = "L";
    private const string ColorEquipmentType = "chat.color";

    /// <summary>
    /// LoadColorPresets puts the colour in use at index 0, and CurrentTextColorPreset relies on
    /// that place when no name is stored.
    /// </summary>
    private static readonly List<ChatTextColorPreset> chatColorPresets = [];
    private static readonly List<ChatTextSizePreset> chatTextSizePresets = [];
    private static readonly List<ChatRoomPreset> chatRoomPresets = [];
    /// <summary>
    /// Stays null until DefaultRoomPreset finds a room, which it then keeps.
    /// </summary>
    private static ChatRoomPreset? defaultRoomPreset;

    [HashableField("locale")] private string? chatLocale;
    [HashableField("room")] private string? room;
    [HashableField("text_color")] private string? textColor;
    [HashableField("full_screen", false)] private bool fullScreen;
    /// <summary>
    /// -1 means that no size was chosen, which CurrentTextSizePreset reads as "L" (36). The
    /// attribute's default and the initialiser have to agree on it.
    /// </summary>
    [HashableField("text_size", -1f)] private float textSize = -1;

    public enum SettingOption
    {
        TextColor = 0,
        TextSize = 1,
        Language = 2,
        Room = 3,
        Fullscreen = 4,
    }

    public static bool FilterByLanguage { get; } = true;

    public static bool FilterByRoom { get; } = false;

    public static bool ShowFullscreen { get; } = true;

    /// <summary>The chosen chat language, or the app's, always one of the chat languages.</summary>
    public static string ChatLocale
    {
        // The stored value is kept as it was set and is mapped to a chat language at each read, so
        // a change of the app's language shows here as long as none is stored.
        get => LocaleCodes.LocaleCodeChat(string.IsNullOrEmpty(Current?.chatLocale) ? Locales.LocaleCode : Current.chatLocale);
        set => Current?.SetProperty(ref Current.chatLocale, value);
    }

    public static string? Room
    {
        get => Current?.room;
        set => Current?.SetProperty(ref Current.room, value);
    }

    public static bool FullScreen
    {
        get => Current?.fullScreen ?? false;
        set => Current?.SetProperty(ref Current.fullScreen, value);
    }

    public string? TextColor { get => textColor; set => SetProperty(ref textColor, value); }

    public float TextSize { get => textSize; set => SetProperty(ref textSize, value); }

    /// <summary>
    /// Unlike the size and room lists, this one does not fill itself, so it can be empty before
    /// LoadColorPresets has answered.
    /// </summary>
    public static List<ChatTextColorPreset> ChatColorPresets => chatColorPresets;

    public static List<ChatTextSizePreset> ChatTextSizePresets
    {
        get
        {
            // Built once and then shared: callers get the list itself. The order matters, since
            // DefaultTextSizePreset takes index 3.
            if (chatTextSizePresets.Count == 0)
            {
                chatTextSizePresets.AddRange(
                [
                    new() { longName = "Small", shortName = "S", size = 24 },
                    new() { longName = "Medium", shortName = "M", size = 30 },
                    new() { longName = "Large", shortName = "L", size = 36 },
                    new() { longName = "Extra Large", shortName = "XL", size = 42 },
                ]);
            }

            return chatTextSizePresets;
        }
    }

    public static List<ChatRoomPreset> ChatRoomPresets
    {
        get
        {
            // Rooms come from the server configuration. While that names none the list stays empty
            // and is asked for again at each read, until DefaultRoomPreset adds its own two.
            if (chatRoomPresets.Count == 0)
            {
                chatRoomPresets.AddRange(DefaultGameServerSettings.Configuration.Chat.Rooms.Select(pack =>
                    new ChatRoomPreset { roomName = pack.RoomName, icon = pack.Icon, lang = pack.Lang }));
            }

            return chatRoomPresets;
        }
    }

    public static ChatTextColorPreset DefaultTextColorPreset
    {
        get
        {
            // An empty list gets the default first, which also selects it, because
            // AddDefaultColorPreset goes through the CurrentTextColorPreset setter.
            if (chatColorPresets.Count == 0)
            {
                AddDefaultColorPreset();
            }

            return chatColorPresets.Find(preset => preset.name == DefaultColorName) ?? NewDefaultColorPreset();
        }
    }

    /// <summary>The largest size, which is what a stored size that no preset has falls back to.</summary>
    public static ChatTextSizePreset DefaultTextSizePreset => ChatTextSizePresets[3];

    public static ChatRoomPreset? DefaultRoomPreset
    {
        get
        {
            if (defaultRoomPreset is not null)
            {
                return defaultRoomPreset;
            }

            // Reading the property rather than the field gives the configured rooms their chance
            // to load; only when there are none are the Spanish and English rooms made here. After
            // this the field can be used directly.
            if (ChatRoomPresets.Count == 0)
            {
                chatRoomPresets.Add(ChatRoomFactory.CreateNewRoom(Language.ES)!);
                chatRoomPresets.Add(ChatRoomFactory.CreateNewRoom(Language.EN)!);
            }

            // Languages are compared exactly. With rooms for "es" and "en", a LocaleCode of "fr"
            // finds none and gets the "en" room; with neither match the result is null, and the
            // next read searches again.
            return defaultRoomPreset = chatRoomPresets.Find(preset => preset.lang == Locales.LocaleCode)
                ?? chatRoomPresets.Find(preset => preset.lang == "en");
        }
    }

    public static ChatTextColorPreset CurrentTextColorPreset
    {
        get
        {
            var name = Current?.textColor;
            if (string.IsNullOrEmpty(name))
            {
                // With nothing stored the first colour counts as current, which after a load is
                // the one in use, if any.
                return chatColorPresets.Count > 0 ? chatColorPresets[0] : DefaultTextColorPreset;
            }

            return chatColorPresets.Find(preset => preset.name == name) ?? DefaultTextColorPreset;
        }
        set
        {
            // Only the name is stored, so the preset must be findable by that name in
            // chatColorPresets when it is read back.
            if (Current is { } group)
            {
                group.TextColor = value.name;
            }
        }
    }

    public static ChatTextSizePreset CurrentTextSizePreset
    {
        get
        {
            var size = Current?.textSize ?? -1;
            // An unset size and an unknown one differ: -1 gives "L" (36), while a stored 28, which
            // no preset has, gives the largest (42).
            return size == -1
                ? ChatTextSizePresets.Find(preset => preset.shortName == DefaultSizeName)!
                : ChatTextSizePresets.Find(preset => preset.size == size) ?? DefaultTextSizePreset;
        }
        set
        {
            if (Current is { } group)
            {
                group.TextSize = value.size;
            }
        }
    }

    public static ChatRoomPreset? CurrentRoomPreset
    {
        get
        {
            var name = Room;
            if (string.IsNullOrEmpty(name))
            {
                // With no room stored this is the first room of the list, whatever its language;
                // the language decides only in DefaultRoomPreset, used for an empty list or a name
                // no room has.
                return ChatRoomPresets.Count > 0 ? chatRoomPresets[0] : DefaultRoomPreset;
            }

            return ChatRoomPresets.Find(preset => preset.roomName == name) ?? DefaultRoomPreset;
        }
        // Setting null clears the stored room name.
        set => Room = value?.roomName;
    }

    /// <summary>The colours the player owns, as inventory items of the chat-colour kind; the one in use comes first.</summary>
    public static void LoadColorPresets(Action? onSuccess) => Quorrel.Store.StoreManager.RequestInventoryByEquipmentType(
        ColorEquipmentType,
        items =>
        {
            // The default is added and selected before the items are read, so it stays selected
            // when no item is in use. An item in use goes in front and takes over the selection:
            // items A, B (in use) and C give the order B, default, A, C.
            chatColorPresets.Clear();
            AddDefaultColorPreset();
            foreach (var item in items)
            {
                // Items whose graphic name does not follow the pattern are left out of the list.
                if (ColorPresetOf(item) is not { } preset)
                {
                    continue;
                }

                if (item.BeingUsed)
                {
                    chatColorPresets.Insert(0, preset);
                    CurrentTextColorPreset = preset;
                }
                else
                {
                    chatColorPresets.Add(preset);
                }
            }

            onSuccess.SafeInvoke();
        },
        _ => AddDefaultColorPreset());

    public static int GetNumberOfItems(SettingOption option) => option switch
    {
        SettingOption.TextColor => chatColorPresets.Count + 1,
        SettingOption.TextSize => ChatTextSizePresets.Count,
        SettingOption.Language => LocaleCodes.LocalesChat.Count,
        SettingOption.Room => ChatRoomPresets.Count,
        _ => 0,
    };

    /// <summary>A graphic named like "chat_Sky_3399FF": the second part names the colour and the third is its code.</summary>
    private static ChatTextColorPreset? ColorPresetOf(Quorrel.Store.UserInventoryItem item)
    {
        // "chat_Sky_3399FF" splits into "chat", "Sky" and "3399FF". A missing graphic becomes an
        // empty name, which has one part and so gives no preset.
        var parts = (item.Item?.StoreGraphicApiRest?.Name ?? "").Split('_');
        if (parts.Length < 3)
        {
            return null;
        }

        var chat = DefaultGameServerSettings.Configuration.Chat;
        // One base colour gives both shades: the text is blended towards black and the bubble
        // towards white by the configured factors. At a factor of 0.5, a red of 0.2 becomes 0.1 in
        // the text and 0.6 in the bubble.
        var baseColor = ("#" + parts[2]).HexToColorHTML(Color.White);
        return new ChatTextColorPreset
        {
            name = parts[1],
            idInventoryItem = item.Id,
            textColor = Color.Lerp(baseColor, Color.Black, chat.ColorFactorText),
            backgroundColor = Color.Lerp(baseColor, Color.White, chat.ColorFactorBackground),
        };
    }

    private static void AddDefaultColorPreset()
    {
        // Appends the default and makes it the stored choice, so callers that want another colour
        // selected must set it afterwards, as LoadColorPresets does.
        chatColorPresets.Add(NewDefaultColorPreset());
        CurrentTextColorPreset = chatColorPresets[^1];
    }

    private static ChatTextColorPreset NewDefaultColorPreset() => new()
    {
        name = DefaultColorName, textColor = new Color(0, 0, 0), backgroundColor = new Color(0.65f, 0.9f, 1), idInventoryItem = 0,
    };
}

public sealed class ChatUserSettingsChangedEvent : BaseSettingsChangedEvent<ChatSettings>;
