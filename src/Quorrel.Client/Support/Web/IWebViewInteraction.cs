using System.Collections;

namespace Quorrel.Support;

/// <summary>Events between the game and a page that offers the script object <c>KvWebview</c>.</summary>
public interface IWebViewInteraction
{
    /// <summary>Calls back with each page event of that id; a later subscription to the same id replaces the earlier.</summary>
    void SubscribeEvent(string eventUid, Action<string, Hashtable?> callback);

    /// <summary>Hands the page an event; the callback tells whether the page ran it.</summary>
    void SendEvent(string eventUid, Hashtable data, Action<bool>? onCompleted);

    void Destroy();
}

/// <summary>Builds the script bridge of a web-view widget.</summary>
public interface IWebViewInteractionService : IService
{
    IWebViewInteraction BuildInteraction(IWidgetWebView widget);
}
