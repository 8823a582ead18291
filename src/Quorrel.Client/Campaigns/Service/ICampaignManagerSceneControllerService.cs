/*
 * Scene questions that settle which decision points a finished travel knocks.
 */
namespace Quorrel.Campaigns;

public interface ICampaignManagerSceneControllerService : IService
{
    bool IsSceneNull();

    bool IsSceneLobby();

    bool IsPreviousSceneLogin();

    bool IsPreviousSceneEntry();

    bool IsPreviousSceneGame();
}
