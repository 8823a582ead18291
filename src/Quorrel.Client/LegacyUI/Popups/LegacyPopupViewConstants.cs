namespace Quorrel.LegacyUI;

// TODO(legacy-ui): the adapter's parameter keys, which Scene.Popups.cs spells out for now.
public static class LegacyPopupViewConstants
{
    public static string GetGamePath() => $"{ProjectSettings.GetResourceFolder(false)}/Templates/Popups";
}
