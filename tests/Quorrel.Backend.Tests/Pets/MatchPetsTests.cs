/*
 * Plays scripted matches on a MatchTable and checks what a player's pet earns in them and what
 * becomes of that pay when the host dies. The match tests wait on the MatchPets room variable,
 * which carries each player's grants under his id, and compare wallet and energy balances read at
 * chosen moments. The two crash tests copy the live database in mid-match and start fresh backends
 * on the copy. The last test drives MatchPets directly, with no backend: pets are brought in
 * first, then moves are reported, then the result is described.
 */
using Quorrel.Backend.Economy;
using Quorrel.Backend.Match;
using Quorrel.Backend.Pets;
using Quorrel.Backend.Tests.Match;
using Quorrel.GameServer;

namespace Quorrel.Backend.Tests.Pets;

public class MatchPetsTests
{
    /// <summary>
    /// Zone numbers: they choose who moves first, key the pawns in the script and select whose path
    /// the board layout measures.
    /// </summary>
    private const int Local = 0;
    private const int Bot = 2;

    [Fact]
    public async Task A_capture_earns_the_starter_pets_coins_and_the_room_hears_of_it_ahead_of_the_move()
    {
        await using var table = await OpenWithACapture();
        var player = await table.Seat(game: BoardGame.Ludo);
        // Stays at -1 until the first grant is heard, so a grant that never comes fails the range
        // check at the end.
        var statusesWhenPetsActed = -1;
        player.Client.AddEventListener(ServerEventType.RoomVariablesUpdate, update =>
        {
            // The last condition skips updates whose grant list is still empty, and the test on
            // the counter keeps only the first update that has a grant.
            if (((List<string>)update.Params["changedVars"]!).Contains(MatchPets.RoomVariable) && statusesWhenPetsActed < 0
                && player.Variable(MatchPets.RoomVariable).GetObject($"{player.Id}")!.GetArray("petGrantedRewards")!.Count > 0)
            {
                statusesWhenPetsActed = player.Statuses.Count;
            }
        });
        // Before any move the pet's skill has acted nought times in this match.
        table.RunUntil(() => player.Room.GetVariable(MatchPets.RoomVariable) is not null);
        var atStart = player.Variable(MatchPets.RoomVariable).GetObject($"{player.Id}")!;
        Assert.Equal(("ember.sparks", 0), (atStart.GetArray("petPassiveExecutionsInfo")!.GetObject(0)!.GetString("passiveUid"),
            atStart.GetArray("petPassiveExecutionsInfo")!.GetObject(0)!.GetInt("amount")));
        Assert.Empty(atStart.GetArray("petGrantedRewards")!);

        table.RunUntil(() => player.Status.GetInt("version") > 0);
        // Read once the match is under way and before the capture is awaited, so that the stake is
        // already gone and the difference later is the pet's pay alone.
        var coins = table.Backend.Get<Wallet>().Balance(player.Id, Currency.Coins);

        table.RunUntil(() => player.Variable(MatchPets.RoomVariable).GetObject($"{player.Id}")!.GetArray("petGrantedRewards")!.Count > 0);
        table.Settle();

        var mine = player.Variable(MatchPets.RoomVariable).GetObject($"{player.Id}")!;
        var grant = mine.GetArray("petGrantedRewards")!.GetObject(0)!;
        var reward = grant.GetArray("rewards")!.GetObject(0)!;
        // The trigger is reported with the prefix SE_, while MatchPets.OnMoved is given the bare
        // name, KILL_ENEMY.
        Assert.Equal(("SE_KILL_ENEMY", "ember.sparks", "COINS", 10.0), (grant.GetString("trigger"), grant.GetStringArray("passives")![0], reward.GetString("currency"), reward.GetDouble("total")));
        Assert.Equal(1, mine.GetArray("petPassiveExecutionsInfo")!.GetObject(0)!.GetInt("amount"));
        Assert.Equal(10, mine.GetArray("accumulatedPetRewards")!.GetObject(0)!.GetLong("value"));
        Assert.Equal(coins + 10, table.Backend.Get<Wallet>().Balance(player.Id, Currency.Coins));

        // The status with the capture came after the pets' news: the client has the grant by the time the pawn lands.
        var capture = player.Statuses.FindIndex(status => status.GetObject("lastMovement")?.GetObject("killedPawn") is not null);
        // The index counts from nought, so it equals the number of statuses that came before the
        // capture. With the capture at index 2, a count of 2 passes, and a count of 3 would mean
        // that the move was heard first.
        Assert.InRange(statusesWhenPetsActed, 0, capture);
    }

    [Fact]
    public async Task A_match_that_a_crash_cancels_gives_back_the_stake_and_the_pets_energy_once()
    {
        await using var table = await MatchTable.Open();
        var guest = await table.Backend.SignInGuest();
        var energy = table.Backend.Get<PetEnergy>();
        var cost = PetCatalogue.Default.Find(table.Backend.Get<PetsFeature>().ActivePetUid(guest.Id)!)!.EnergyCost;
        // Leaves room below the maximum, where a second refund would show. The match takes a third
        // cost; one refund brings the energy back to two costs down, and a repeated one would
        // bring it to one cost down instead of vanishing at the cap.
        energy.Spend(guest.Id, 2 * cost);
        var (coinsBefore, energyBefore) = (table.Backend.Get<Wallet>().Balance(guest.Id, Currency.Coins), energy.Recharge(guest.Id).Energy);

        var player = await table.AddPlayer(guest);
        table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-vevodiziv-500", ["mode"] = "quorrel" });
        table.RunUntil(() => player.Status.GetInt("version") > 0);
        Assert.Equal(energyBefore - cost, table.Backend.Get<PetEnergy>().Recharge(guest.Id).Energy);
        // Proves that the stake was really taken; without this the equal balances at the end would
        // show nothing.
        Assert.True(table.Backend.Get<Wallet>().Balance(guest.Id, Currency.Coins) < coinsBefore);

        // What a killed backend leaves on disk: the database as it stands in the middle of the match.
        var crashed = Directory.CreateTempSubdirectory().FullName;
        // SQLite's VACUUM INTO writes a consistent copy while the database is in use. It refuses a
        // target that already holds data, hence the new directory for each crash.
        table.Backend.Get<Quorrel.Backend.Storage.Database>().Execute($"VACUUM INTO {Path.Combine(crashed, "backend.db")}");
        var options = new BackendOptions { DataFolder = crashed };
        // The first start on the copy settles the cancelled match and shuts down again. The second
        // start, on the same folder, would reveal a refund made twice.
        await using (await TestBackend.Start(options))
        {
        }

        await using var restarted = await TestBackend.Start(options);
        Assert.Equal(energyBefore, restarted.Get<PetEnergy>().Recharge(guest.Id).Energy);
        Assert.Equal(coinsBefore, restarted.Get<Wallet>().Balance(guest.Id, Currency.Coins));
    }

    [Fact]
    public async Task A_match_that_a_crash_cancels_takes_back_what_the_pet_paid_during_it_along_with_the_stake_it_gives_back()
    {
        await using var table = await OpenWithACapture();
        var guest = await table.Backend.SignInGuest();
        var wallet = table.Backend.Get<Wallet>();
        // Both currencies are noted before the player joins, since the comparison at the end
        // covers the two together.
        var before = (Coins: wallet.Balance(guest.Id, Currency.Coins), Credits: wallet.Balance(guest.Id, Currency.Credits));
        var player = await table.AddPlayer(guest);
        table.Ask(player, "room.play", new WireObject { ["QUORREL_ROOM_TOKEN"] = "two-ludo-500", ["mode"] = "tazzleLudo" });

        // The capture pays the pet's coins in the middle of the match, and then the host dies.
        table.RunUntil(() => player.Room.GetVariable(MatchPets.RoomVariable) is not null
            && player.Variable(MatchPets.RoomVariable).GetObject($"{player.Id}")!.GetArray("petGrantedRewards")!.Count > 0);
        // Makes sure there is pay to take back. After the restart the stake must be added and
        // these 10 coins removed; a refund of the stake alone would leave the player 10 above his
        // old balance.
        Assert.Equal(10, table.PetEarnings(player));
        var crashed = Directory.CreateTempSubdirectory().FullName;
        table.Backend.Get<Quorrel.Backend.Storage.Database>().Execute($"VACUUM INTO {Path.Combine(crashed, "backend.db")}");
        var options = new BackendOptions { DataFolder = crashed };
        await using (await TestBackend.Start(options))
        {
        }

        // Twice started, the stake came back once and the pet's pay went once: the player stands where he stood before the match.
        await using var restarted = await TestBackend.Start(options);
        var after = restarted.Get<Wallet>();
        Assert.Equal(before, (after.Balance(guest.Id, Currency.Coins), after.Balance(guest.Id, Currency.Credits)));
    }

    /// <summary>A match of Ludo whose first roll, the player's 3, takes his pawn onto a bot's.</summary>
    private static Task<MatchTable> OpenWithACapture()
    {
        var layout = BoardLayout.Ludo;
        // Finds how far along its own path the bot's pawn must be to stand on the square the
        // player reaches at progress 4, which is his start at 1 plus the roll of 3. Change the
        // start or the die and this 4 must change too; the value is missing if the bot's path does
        // not cross that square.
        var victim = layout.ProgressAt(Bot, layout.SquareAt(Local, 4))!.Value;
        return MatchTable.Open(new MatchScript
        {
            FirstZone = Local,
            Dice = [3],
            Pawns = new Dictionary<int, int[]> { [Local] = [1, -1, -1, -1], [Bot] = [victim, -1, -1, -1] },
        });
    }

    [Fact]
    public void Skills_act_only_on_their_side_effect_and_no_more_often_than_allowed()
    {
        var ember = PetCatalogue.Default.Find("ember")!;
        var pebble = PetCatalogue.Default.Find("pebble")!;
        var pets = new MatchPets();
        pets.Bring(1, ember, level: 2);
        pets.Bring(2, pebble, level: 1);

        Assert.Empty(pets.OnMoved(1, ["MOVE_TO_SAFE"]));
        // ToList makes the four moves happen here, once each and in order. Left lazy, the query
        // would report new moves whenever it was read, and the limit would be used up by the
        // assertions.
        var kills = Enumerable.Range(0, 4).Select(_ => pets.OnMoved(1, ["KILL_ENEMY", "MOVE_TO_SAFE"])).ToList();
        var reroll = pets.OnMoved(2, ["MOVE_TO_SAFE"]);

        // Level 2 adds the skill's growth; the fourth capture finds the skill used up.
        Assert.Equal([15, 15, 15], kills.Take(3).Select(grants => grants.Single().Coins));
        Assert.Empty(kills[3]);
        // Pebble's skill gives a free reroll and no coins, and one use is its limit: the same move
        // just below earns nothing.
        Assert.Equal((0L, 1L), (reroll.Single().Coins, reroll.Single().FreeRerolls));
        Assert.Empty(pets.OnMoved(2, ["MOVE_TO_SAFE"]));
        // Player 3 brought no pet, and his capture gives an empty list, not an exception.
        Assert.Empty(pets.OnMoved(3, ["KILL_ENEMY"]));

        var described = pets.Describe();
        // Three paid captures of 15 make 45; the fourth adds nothing.
        Assert.Equal(45, described.GetObject("1")!.GetArray("accumulatedPetRewards")!.GetObject(0)!.GetLong("value"));
        var free = described.GetObject("2")!.GetArray("petGrantedRewards")!.GetObject(0)!.GetArray("inGameRewards")!.GetObject(0)!;
        Assert.Equal(("Free_Reroll", 1L), (free.GetString("type"), free.GetLong("amount")));
        // A free reroll is listed with the grant's in-game rewards and leaves the accumulated
        // rewards empty.
        Assert.Empty(described.GetObject("2")!.GetArray("accumulatedPetRewards")!);
    }
}
