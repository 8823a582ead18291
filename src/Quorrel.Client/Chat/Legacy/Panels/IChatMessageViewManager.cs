namespace KorvaneLib;

/// <summary>Which older chat panel is on screen, for the panels and screens that act on it.</summary>
public interface IChatMessageViewManager : IService
{
    /// <summary>The private conversation while one is open, otherwise the group chat; null when neither is.</summary>
    ChatWidgetManager? CurrentWidgetManager { get; }

    void RegisterWidgetManager(ChatWidgetManager? manager);

    void UnregisterWidgetManager(ChatWidgetManager? manager);
}
