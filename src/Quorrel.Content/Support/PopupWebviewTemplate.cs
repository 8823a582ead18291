using Quorrel.Support;

namespace Quorrel.Content.Support;

/// <summary>A web-view popup: its widget, which the page is drawn over, and, where the popup has one, the close button at the top right.</summary>
internal static class PopupWebviewTemplate
{
    public static void Register() => SystemPopupTemplates.Register<PopupWebview>(Build<PopupWebview>);

    public static SceneObject Build<T>() where T : PopupWebview, new() => Build<T>(withClose: true);

    public static SceneObject Build<T>(bool withClose) where T : PopupWebview, new() =>
        Build<T>(withClose ? new Vector2(430, 830) : null);

    /// <param name="close">Where the close button stands, from the popup's middle, where the popup has one.</param>
    public static SceneObject Build<T>(Vector2? close) where T : PopupWebview, new()
    {
        var sheet = new SceneObject("Sheet");
        sheet.AddChild(PopupWebview.WidgetName).Add<WidgetWebview>();
        if (close is { } place)
        {
            sheet.AddChild(LegacyKit.CloseButton(place.X, place.Y, PopupWebview.CloseButtonName).SceneObject);
        }

        return SystemPopupTemplates.Root<T>(sheet);
    }
}
