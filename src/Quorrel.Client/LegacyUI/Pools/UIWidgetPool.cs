namespace Quorrel.LegacyUI;

/// <summary>Marks the object that holds a widget pool.</summary>
public class UIWidgetPool : SceneBehaviour;
