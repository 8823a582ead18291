namespace Quorrel.Account;

/// <summary>A failure of the Twitter sign-in.</summary>
public class TwitterExceptions(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>A message of the sign-in page that could not be handled.</summary>
public sealed class HandleTwitterMessage(Exception inner)
    : TwitterExceptions("Unable to handle message received from webview " + inner.Message, inner);
