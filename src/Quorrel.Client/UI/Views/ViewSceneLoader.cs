using Quorrel.Assets;

namespace Quorrel.UI;

/// <summary>A view with the request that opened it and the scene it lives in.</summary>
internal sealed record ViewScene(IUIViewRequest Request, IUIView View, LoadedScene Scene);

/// <summary>Picks the localized variant of a view's scene, loads it and finds the view in it.</summary>
internal sealed class ViewSceneLoader(ILocalizationService localization, ISceneSettings sceneSettings)
{
    private const string RootName = "Root";

    private List<string>? allScenes;

    public string? GetSceneLocale(string viewTypeName)
    {
        allScenes ??= [.. sceneSettings.Scenes.Select(scene => scene.SceneName)];

        // In descending order "View_es-MX" comes before "View_es", so the more specific suffix wins.
        return allScenes
            .Where(name => name.Contains(viewTypeName) && name.Contains('_'))
            .OrderDescending()
            .Select(name => name[(name.IndexOf('_') + 1)..])
            .FirstOrDefault(suffix => localization.Locale.Contains(suffix));
    }

    /// <summary>The scene name of a request: its view's class, with "_" and the locale when it has one, even an empty one.</summary>
    public static string GetViewFullPath(IUIViewRequest request) =>
        request.Locale is null ? request.ViewTypeName : $"{request.ViewTypeName}_{request.Locale}";

    public async FrameTask<ViewScene?> Load(IUIViewRequest request)
    {
        var path = GetViewFullPath(request);
        await (SceneLoader.LoadAsync(path, SceneLoadMode.Additive) ?? throw new InvalidOperationException($"There is no scene {path}"));

        var scene = SceneLoader.Loaded.LastOrDefault(loaded => loaded.Name == path);
        if (scene is null)
        {
            CoreLogger.UIViewCat.Error("Error loading view {0}. Not loaded.", request.ViewTypeName);
        }
        else if (GetRootSceneObject(scene) is { } root && GetViewComponent(root.Transform) is { } view)
        {
            request.View = view;
            return new ViewScene(request, view, scene);
        }

        CoreLogger.UIViewCat.Error(
            "For {0} there is no component in scene hierarchy that inherits from IUIView. Will not initialize", request.ViewTypeName);
        return null;
    }

    private static SceneObject? GetRootSceneObject(LoadedScene scene)
    {
        if (scene.Roots.FirstOrDefault(root => root.Name == RootName) is { } named)
        {
            return named;
        }

        CoreLogger.UIViewCat.Warning("No root gameObject named 'Root'.");
        return scene.Roots.FirstOrDefault();
    }

    private static IUIView? GetViewComponent(Transform root)
    {
        var child = FirstChild(root);
        return child?.GetComponent<IUIView>() ?? FirstChild(child)?.GetComponent<IUIView>();
    }

    private static Transform? FirstChild(Transform? parent) => parent is { ChildCount: > 0 } ? parent.GetChild(0) : null;
}
