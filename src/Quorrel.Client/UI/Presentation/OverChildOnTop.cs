namespace Quorrel.UI;

/// <summary>Marks a child that stays over its parent's <see cref="ChildOnTop"/>: a badge on a portrait's corner over the portrait's ring.</summary>
public sealed class OverChildOnTop : SceneBehaviour;
