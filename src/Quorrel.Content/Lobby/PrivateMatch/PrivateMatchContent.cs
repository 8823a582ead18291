/*
 * Hands Views the builders of the three private-match popups; only the waiting room is registered
 * with closesOnOutsideTap false.
 */
namespace Quorrel.Content.Lobby;

internal sealed class PrivateMatchContent : IContentModule
{
    public void Register()
    {
        Views.Register(PrivateMatchTemplates.BuildJoinPopup);
        Views.Register(PrivateMatchTemplates.BuildWaitingRoom, closesOnOutsideTap: false);
        Views.Register(PrivateMatchTemplates.BuildWarningPopup);
    }
}
