namespace Quorrel.UI;

/// <summary>A masking group id with the end tag in it, which would make it another group's variant.</summary>
public sealed class GroupIDContainsEndTagException(string message) : Exception(message);
