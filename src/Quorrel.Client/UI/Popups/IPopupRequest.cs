namespace Quorrel.UI;

/// <summary>A request held by the <see cref="PopupRequestHandler"/>.</summary>
public interface IPopupRequest
{
    /// <summary>Answers whether the request did its work.</summary>
    bool Execute();
}
