using System.Collections;
using Quorrel.Application.DataProviders;
using Quorrel.Domain.Models;
using Quorrel.MatchView;
using static Quorrel.MatchView.EndGamePopUpHandler;
using Quorrel.Domain.Signals.Game;
using GameMode = Quorrel.Match.GameMode;
using MatchResult = Quorrel.Domain.Models.MatchResult;

namespace Quorrel.Workbench;

/// <summary>The close of a match, won and lost, alone and in pairs.</summary>
internal sealed class ResultsPages : IGalleryPages
{
    private static readonly (long Id, string Name)[] Players = [(1, "Ana"), (2, "Inés"), (3, "Mateo"), (4, "Noor")];

    public IEnumerable<GalleryPage> Pages =>
    [
        new("results-win", game => Results(game, winner: 1, pairs: false, coins: 2000)) { SettleSeconds = 1 },
        new("results-lose", game => Results(game, winner: 3, pairs: false, coins: 2000)) { SettleSeconds = 1 },
        new("results-pairs-win", game => Results(game, winner: 1, pairs: true, coins: 1500)) { SettleSeconds = 1 },
        new("match-targets-ludo", _ => Targets(GameMode.Ludo, from: 4, (9, [5]), (12, [8]), (14, [5, 5]))) { SettleSeconds = 1 },
        new("match-pets", _ => PetsOnTheBoard()) { SettleSeconds = 1.4 },
        new("results-tutorial", Tutorial) { Launches = true, SettleSeconds = 2 },
        new("match-dice-panel", _ => DicePanel()) { SettleSeconds = 1 },
        new("match-targets-vevodiziv", _ => Targets(GameMode.Vevodiziv, from: 6, (9, [3]), (11, [5]), (14, [3, 5]))) { SettleSeconds = 1 },
    ];

    /// <summary>The scripted first match closes with its own words and one button, under the backend's congratulation picture.</summary>
    private static void Tutorial(Game game)
    {
        game.SignInAsGuest();
        game.Open<EndGameTutorialPopup>(
            (EndGameTutorialPopup.MESSAGE_PARAM, "EndGameTutorialPopup.Message"),
            (EndGameTutorialPopup.BUTTON_TEXT_PARAM, "EndGamePopup.Continue"),
            (EndGameTutorialPopup.ON_ACCEPT_PARAM, (Action)(() => { })));
    }

    /// <summary>
    /// The player has tapped a pawn on a board that offers the dice beside it: the panel stands over the pawn's cell with two values,
    /// one of them a capture.
    /// </summary>
    private static void DicePanel()
    {
        Scenery.AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        var panel = ActiveContainer.Instantiate(Content.MatchView.MovementIndicatorTemplates.Panel, stage.Root.Transform).GetComponent<MovementIndicatorOnPawn>()!;
        RoutineHost.Instance.StartRoutine(Offer());

        IEnumerator<object?> Offer()
        {
            yield return null;
            stage.SetTurn(0);
            stage.AddPawn(0, 0, 2);
            yield return null;
            panel.Position = stage.PositionOf(0, 2);
            panel.SetValues([(3, null), (5, [Domain.Models.Enums.MovementSideEffect.KILL_ENEMY])]);
            panel.Activate();
            panel.FadeInPanel();
        }

        Scenery.Caption(Scenery.Say("DiceBesidePawn"), 0, -840, width: 1000);
    }

    /// <summary>Every home has its player's pet; the local player's has just granted coins, and cheers while its toast counts up.</summary>
    private static void PetsOnTheBoard()
    {
        Scenery.AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(GameMode.Ludo, localZone: 0);
        stage.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        var toasts = new Template("Toasts", () => Kit.Screen("Toasts", Content.MatchView.PetRewardToastsTemplate.Build().GetComponent<RectTransform>()!
            .At(Placement.Bottom, y: 260))).Instantiate().GetComponentInChildren<Pets.PetRewardsToastLayout>()!;
        string[] pets = ["ember", "pebble", "gale", "bramble"];
        var summaries = pets.Select((uid, zone) => new Pets.PetUserSummary
        {
            IdUser = 10 + zone,
            Active = new Korvane.SDK.React.Properties.RxProperty<bool>(true),
            Pet = new Pets.Pet { Uid = uid, Path = $"graphicsResources/mobile/glimmerdeck/pets/{uid}" },
        }).ToList();
        RoutineHost.Instance.StartRoutine(Place());

        IEnumerator<object?> Place()
        {
            yield return null;
            ActiveContainer.Get<Pets.IBoardPetManager>().OnGetPets!(summaries, Enumerable.Range(0, 4).ToDictionary(zone => zone, zone => $"{10 + zone}"));
            toasts.Configure(summaries[0].Pet!);
            yield return null;
            var grant = new Pets.PetGrantedReward(WireObject.FromJson("""{"rewards":[{"currency":"COINS","base":0,"total":25.0}]}"""));
            stage.Signals.Publish(new Pets.MovementRewardsSignal
            {
                Pet = summaries[0].Pet!,
                Zone = 0,
                Rewards = [grant],
                Steps = [new(Pets.PetRewardType.Currency, Pets.CurrencyParser.ParsedCurrency.Coins, Pets.PetInGameRewardType.None, 25, 50, 75)],
            });
        }

        Scenery.Caption(Scenery.Say("MatchPets"), 0, -840, width: 1000);
    }

    /// <summary>The local player has tapped a pawn: each cell it can reach glows and shows the steps, one of them a capture.</summary>
    private static void Targets(GameMode mode, int from, params (int To, int[] Rolls)[] moves)
    {
        Scenery.AddCamera().Background = Color.FromRgb(0x2A1F66);
        var stage = BoardStage.Open(mode, localZone: 0);
        stage.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        RoutineHost.Instance.StartRoutine(Offer());

        IEnumerator<object?> Offer()
        {
            yield return null;
            stage.SetTurn(0);
            stage.AddPawn(0, 0, from);
            stage.AddPawn(1, 0, moves[1].To);
            yield return null;
            var movements = moves.Select((move, i) => $$$"""
                {"validMove":true,"squareFrom":{"id":{"zone":0,"zonePosition":{{{from}}}}},"squareTo":{"id":{"zone":0,"zonePosition":{{{move.To}}}}},
                 "rollValues":[{{{string.Join(',', move.Rolls)}}}],"sideEffects":[{{{(i == 1 ? "\"KILL_ENEMY\"" : "")}}}]}
                """);
            var roll = new DiceRollToMovement("""{"movementsByPawns":[{"pawn":{"pawnId":{"id":0,"zone":0}},"movements":["""
                + string.Join(',', movements) + "]}]}");
            stage.Signals.Publish(new SelectablePawnsSignal { DiceRollToMovement = roll, SelectablePawns = roll.GetSelectablePawns() });
            stage.Signals.Publish(new SelectedPawnSignal { PawnId = new PawnId(0, 0), Selected = true });
        }

        Scenery.Caption(Scenery.Say("PawnTargets"), 0, -840, width: 1000);
    }

    private static void Results(Game game, long winner, bool pairs, long coins)
    {
        // The faces come from a backend of the page's own.
        var backend = Scenery.OwnBackend(game);
        var launch = AppLauncher.LaunchRuntime();
        game.RunUntil(() => !launch.MoveNext());
        ActiveContainer.Get<IServerSettingsManager>();
        Scenery.FacesFrom(backend);
        Scenery.AddCamera().Background = Color.FromRgb(0x2A1F66);

        // The board of the match that ended stays behind the results, under their dim; it is drawn with services of its own, which
        // go once it stands.
        var board = BoardStage.Open(GameMode.Ludo, localZone: 0);
        board.Root.Transform.LocalPosition = new Vector3(0, 60, 0);
        var boardServices = ActiveContainer.Container;
        game.Step();
        game.Step();
        ActiveContainer.Remove(boardServices);
        ActiveContainer.Get<IPlayerStatusProvider>().OnPlayerStatusReceived(new PlayerStatus(new Hashtable
        {
            ["players"] = new ArrayList(Players.Select((player, zone) => new Hashtable
            {
                ["kvId"] = player.Id, ["position"] = (byte)zone, ["nickname"] = player.Name, ["level"] = (short)(12 + (7 * zone)),
            }).ToArray()),
        }));

        // In pairs the partners sit opposite: zones 0 and 2, then 1 and 3. As in a real match, every player also gets the room's
        // points, and the local player's pet adds a little to both the coins and the points.
        var results = Players.Select(player =>
        {
            var won = player.Id == winner || (pairs && player.Id == winner + 2);
            var pet = player.Id == Players[0].Id ? 1 : 0;
            return new MatchResult(new Hashtable
            {
                ["idUser"] = player.Id,
                ["isWinner"] = won,
                ["rewards"] = new ArrayList { Reward("COINS", won ? coins : 0, pet * 10), Reward("POINTS", won ? 60 : 20, pet * 6), Reward("GENERIC_3", won ? 60 : 30, 0) },
            });
        }).ToList();
        var local = results[0];
        var partners = results.ToDictionary(result => result.IdUser, result => pairs ? results[(int)((result.IdUser + 1) % 4)] : null);
        var rewards = local.Rewards.Select(EndGameReward.Of).Where(reward => reward.TotalAmount > 0).ToList();
        var popup = game.Open<EndGamePopup>(
            (LOCAL_RESULT, local),
            (MATCH_RESULTS, results),
            (REASON, local.Reason),
            (PARTNER_RESULT, partners as Dictionary<long, MatchResult?>),
            (REWARDS, rewards),
            (TEAM, pairs ? PairTeam.A : PairTeam.None));

        // The gallery has no CDN: the label of the equipped pet, which the backend serves beside each of its bonuses, is drawn here.
        var label = Sprite.FromSvg("ember", new Quorrel.Backend.Pets.PetPictures().FindSvg("graphicsresources/mobile/glimmerdeck/pets/ember/reward_label")!);
        foreach (var bonus in popup.GetComponentsInChildren<BonusEndGameRewardIcon>(includeInactive: true))
        {
            (bonus.petRemoteImage.Sprite, bonus.petRemoteImage.Color) = (label, Color.White);
            bonus.petPlaceholder?.SetActive(false);
        }
    }

    private static Hashtable Reward(string currency, long amount, long bonus) =>
        new()
        {
            ["currency"] = currency, ["base"] = amount, ["total"] = (double)(amount + bonus),
            ["bonus"] = new ArrayList(bonus == 0 ? Array.Empty<Hashtable>() : [new Hashtable { ["id"] = "PET", ["absolute"] = (double)bonus }]),
        };
}
