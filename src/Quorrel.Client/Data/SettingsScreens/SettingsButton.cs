namespace Quorrel.Data;

/// <summary>A button of the settings screen that the server may show, hide and place by its uid.</summary>
public readonly record struct SettingsButton(string Uid, SceneObject Go);
