namespace Quorrel.Desktop;

/// <summary>A reason why the game cannot start that its user can do something about, said in one line.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "));
