/*
 * Puts the pets screen on the lobby's MyTeam tab and the pet selector among the views, with the
 * two templates that they load by path while being built.
 */
using Quorrel.Lobby;

namespace Quorrel.Content;

internal sealed class PetsContent : IContentModule
{
    public void Register()
    {
        PackagedResources.Register(PetsScreenTemplate.BoxPath, () => new Template("PetSelectorBox", PetsScreenTemplate.BuildBox));
        PackagedResources.Register(PetsScreenTemplate.AbilityPath, () => new Template("PetAbilityView", PetsScreenTemplate.BuildAbility));
        Views.Register(PetsScreenTemplate.BuildSelector);
        LobbyScreens.RegisterTab(FooterTabButton.Type.MyTeam, PetsScreenTemplate.Build);
    }
}
