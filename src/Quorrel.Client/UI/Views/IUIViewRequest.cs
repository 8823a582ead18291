namespace Quorrel.UI;

/// <summary>Names a view and carries its parameters. Create one with the view service, fill it in a chain and execute it.</summary>
public interface IUIViewRequest
{
    /// <summary>The popup class of a legacy request, the view class of any other.</summary>
    string Name { get; }

    bool IsLegacy { get; }

    /// <summary>The view's class, which is also the base name of its scene.</summary>
    string ViewTypeName { get; }

    string? SubTypeName { get; }

    /// <summary>The locale suffix of the view's scene, chosen by the view service.</summary>
    string? Locale { get; set; }

    IUIView? View { get; set; }

    Dictionary<string, object?>? GetViewParameters();

    IUIViewRequest AddParameter<T>(string key, T value);

    IUIViewRequest AddViewParameter<T>(string key, T value);

    FrameTask Execute(IUIViewService service);
}
