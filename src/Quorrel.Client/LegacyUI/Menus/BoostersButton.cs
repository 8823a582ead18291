namespace Quorrel.LegacyUI;

/// <summary>The corner menu's boosters option, whose touch is only the button's own.</summary>
public class BoostersButton : CornerMenuButton;
