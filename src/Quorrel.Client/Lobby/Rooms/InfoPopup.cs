using Quorrel.UI;

namespace Quorrel.Lobby;

/// <summary>A view with a message that closes when its close action runs.</summary>
public sealed class InfoPopup : BaseUIView
{
    public void Close() => Quit().Forget();
}
