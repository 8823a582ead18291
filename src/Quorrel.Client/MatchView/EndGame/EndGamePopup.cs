/*
 * Fills the end-of-match screen from one dictionary of parameters and takes the player out of the
 * room. Initialize chooses the win or lose layer, reports the outcome to the campaigns, and has
 * DrawMatchResult and DrawRewards draw the rest. It must run before OnViewOpen, which reads
 * isWinner to choose the trumpets. A press of the lobby button goes through OnLobbyClicked to
 * Exit, where pendingExit keeps a second request from starting while one is under way.
 */
using Button = Quorrel.UI.Button;
using MatchResult = Quorrel.Domain.Models.MatchResult;
using System.Collections;
using Quorrel.Application.DataProviders;
using Quorrel.Application.ServerRequests;
using Quorrel.Campaigns;
using Quorrel.Domain.Models;
using Quorrel.Fx;
using Quorrel.Lobby;
using Quorrel.Missions;
using Quorrel.Pets;
using Quorrel.UI;
using static Quorrel.MatchView.EndGamePopUpHandler;

namespace Quorrel.MatchView;

/// <summary>The close of a match: who won, what the local player earned, and the way back to the lobby.</summary>
public sealed partial class EndGamePopup : BaseUIView
{
    public const string TUTORIAL_END_GAME_REWARDS_KEY = "GAME_END_PET_REWARD_TUTORIAL";
    public const string PET_REWARD_TYPE = "PET";

    internal SceneObject winLayer = null!;
    internal SceneObject loseLayer = null!;
    internal List<SkeletonTintableObject> winPlayerTrumpets = [];
    internal List<SkeletonTintableObject> winTeamTrumpets = [];
    internal List<SceneObject> loseTrumpets = [];
    internal List<MatchResultAvatar?> winnerAvatars = [];
    internal List<MatchResultAvatar?> loserAvatars = [];
    internal PlayersColorsDefinition? playersColorsDefinition;
    internal List<TeamTintColors> teamColors = [];
    internal SceneObject rewardsPanel = null!;
    internal SceneObject noRewardsPanel = null!;
    internal Button lobbyButton = null!;
    internal Template rewardIconTemplate = null!;
    internal Template bonusRewardIconTemplate = null!;
    /// <summary>
    /// Matters only on a win, where it picks winTeamTrumpets over winPlayerTrumpets; a loss uses
    /// loseTrumpets whatever its value.
    /// </summary>
    internal bool useTeamTrumpets;

    private readonly OnDemandServiceBridge<ICampaignManagerService> campaigns = new();
    private readonly OnDemandServiceBridge<IExitGameRequest> exitGameRequest = new();
    private readonly OnDemandServiceBridge<IPlayerStatusProvider> playerStatusProvider = new();
    private readonly OnDemandServiceBridge<IUserPetDataProvider> userPetData = new();
    private readonly OnDemandServiceBridge<IPrivateMatchDataHolder> privateMatch = new();
    private readonly OnDemandServiceBridge<IOwnerProvider> ownerProvider = new();
    private readonly OnDemandServiceBridge<IPetStatusProvider> petStatusProvider = new();
    private readonly List<BonusEndGameRewardIcon> bonusIcons = [];
    private bool isWinner;
    private IPetStatus? petStatus;
    /// <summary>
    /// Non-null only while an exit request is being awaited, so it doubles as the guard against
    /// sending another.
    /// </summary>
    private FrameTask<bool>? pendingExit;

    public bool IsWinner => isWinner;

    public static bool HasPetBonuses(IEnumerable<EndGameReward> rewards) => rewards.Any(reward => reward.HasPetBonus);

    public override FrameTask Initialize(Dictionary<string, object?>? parameters)
    {
        // All five keys are required: the indexer throws on an absent one, so whoever opens the
        // popup has to supply the full set.
        var local = (MatchResult)parameters![LOCAL_RESULT]!;
        var results = (List<MatchResult>)parameters[MATCH_RESULTS]!;
        var partners = (Dictionary<long, MatchResult?>)parameters[PARTNER_RESULT]!;
        var rewards = (List<EndGameReward>)parameters[REWARDS]!;
        var team = (PairTeam)parameters[TEAM]!;

        isWinner = local.IsWinner;
        winLayer.SetActive(isWinner);
        loseLayer.SetActive(!isWinner);
        // The campaigns get their own Hashtable copied from the cached pet data, so entries they
        // add or remove do not reach the cache; without cached data they get null.
        campaigns.Service.KnockGameEndDecisionPoint(isWinner, userPetData.Service.GetCachedUserPetData() is { } pet ? new Hashtable(pet) : null, null);
        DrawMatchResult(local, results, partners, team);
        // Runs before DrawRewards so that petStatus is already settled there; it stays null when
        // the room holds no statuses. The invariant culture keeps the lookup key the same on every
        // device language.
        if (petStatusProvider.Service.PetStatusRoomVariable is { } statuses)
        {
            petStatus = statuses.GetPlayerPetStatus(local.IdUser.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        DrawRewards(rewards);
        return base.Initialize(parameters);
    }

    public override void OnViewOpen()
    {
        base.OnViewOpen();
        if (isWinner)
        {
            foreach (var trumpet in useTeamTrumpets ? winTeamTrumpets : winPlayerTrumpets)
            {
                trumpet.SceneObject.SetActive(true);
            }
        }
        else
        {
            loseTrumpets.ForEach(trumpet => trumpet.SetActive(true));
        }
    }

    /// <summary>The results stay until the player leaves: neither the back key nor a tap beside them closes them.</summary>
    public override bool OnBackButtonPressed() => true;

    public override void OnInputOutOfView()
    {
    }

    /// <summary>Asks the server to take the player back to the lobby; the room change that follows does the travel.</summary>
    public async FrameTask Exit()
    {
        lobbyButton.Interactable = false;
        // A call made during a pending request returns at once, without waiting for the answer,
        // and leaves the button disabled.
        if (pendingExit is not null)
        {
            return;
        }

        pendingExit = exitGameRequest.Service.SendAsync(false);
        try
        {
            // Only a refusal enables the button again; after a success it stays disabled while the
            // player waits for the room change.
            if (!await pendingExit)
            {
                lobbyButton.Interactable = true;
            }
        }
        finally
        {
            // Cleared even when the await throws, since a leftover task would make every later
            // Exit return early.
            pendingExit = null;
        }
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        lobbyButton.Clicked += OnLobbyClicked;
    }

    protected override void OnDie()
    {
        // Undoes the subscription made in OnAwake, so the button no longer holds a reference to
        // this view.
        lobbyButton.Clicked -= OnLobbyClicked;
        base.OnDie();
    }

    private void OnLobbyClicked() => Exit().Forget();
}
