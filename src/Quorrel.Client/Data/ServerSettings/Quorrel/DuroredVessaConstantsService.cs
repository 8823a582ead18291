namespace Quorrel.Domain.Settings;

/// <summary>The names of the engine tags and layers that code refers to.</summary>
public interface IVessaConstantsService : IService
{
    string GetMainCameraTag();

    string GetUntaggedTag();

    string GetOverlayTutorialLayer();

    string GetSystemPopupsSortingLayer();
}

public sealed class DuroredVessaConstantsService : IVessaConstantsService
{
    public string GetMainCameraTag() => "MainCamera";

    public string GetUntaggedTag() => SceneObject.Untagged;

    public string GetOverlayTutorialLayer() => "Overlay Tutorial";

    public string GetSystemPopupsSortingLayer() => "System popups";
}
