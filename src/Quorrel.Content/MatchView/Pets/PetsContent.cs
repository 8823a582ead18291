/*
 * Registers the toasts' builder under the path by which PlayerBoxTemplate loads them.
 */
namespace Quorrel.Content.MatchView;

internal sealed class PetsContent : IContentModule
{
    public void Register() => PackagedResources.RegisterTemplate(PetRewardToastsTemplate.Path, PetRewardToastsTemplate.Build);
}
