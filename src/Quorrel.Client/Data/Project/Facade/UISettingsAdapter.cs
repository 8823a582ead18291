/*
 * Forwards layer lookups to the current UISettings instance, which turns names into drawing
 * positions and back.
 */
namespace Quorrel.Data;

public interface IUISettings
{
    int GetLayerIndex(string name);

    string? GetLayerName(int index);
}

public sealed class UISettingsAdapter : IUISettings
{
    public int GetLayerIndex(string name) => UISettings.Instance.GetLayerIndex(name);

    public string? GetLayerName(int index) => UISettings.Instance.GetLayerName(index);
}
