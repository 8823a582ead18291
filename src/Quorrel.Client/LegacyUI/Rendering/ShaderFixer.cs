namespace Quorrel.LegacyUI;

/// <summary>A marker that older screens carry on some renderers; it does nothing by itself.</summary>
public class ShaderFixer : SceneBehaviour;
