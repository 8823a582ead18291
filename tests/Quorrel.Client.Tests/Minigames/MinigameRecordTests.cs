/*
 * Feeds small JSON texts to the minigame records and checks what they make of missing, null,
 * malformed or unknown values. The records read their fields on construction and fall back to
 * defaults instead of throwing, with Has flags to tell an absent value from a zero. Tests that
 * expect a logged error stage an engine first and name that error at the end; most others need no
 * engine.
 */
using KorvaneLib.Model.Minigame;
using Quorrel.Minigames;

namespace Quorrel.Client.Tests.Minigames;

public class MinigameRecordTests
{
    [GameFact]
    public void A_configuration_skips_the_bets_it_cannot_read_and_keeps_the_rest()
    {
        using var engine = Quorrel.Harness.Game.Stage();

        var config = new ConfigMinigameResponseWrapper("""
            {"minigameconfig":{"availableBets":[[100,0],"x",[500,1]],"bets":[1,"a",2.5],"bet":3,"minBet":10},
             "miniGameType":"EXTRA_BONUS","miniGameUid":"wheel","prizes":[{"description":"lobby.coins","value":5}]}
            """.FromJSONString()).Config;

        // The text "x" is dropped and its neighbours keep their order. In each pair the second
        // number picks the currency: 0 gives coins and 1 gives credits.
        Assert.Equal([new AvailableBetWrapper(100, MinigameConfigWrapper.CurrencyType.COINS), new(500, MinigameConfigWrapper.CurrencyType.CREDITS)],
            config.AvailableBets!.AvailableBets);
        Assert.Equal([1f, 2.5f], config.Bets);
        // maxBet is absent, so it reads 0 with its flag false; the flag must be asked before the
        // number is used.
        Assert.Equal((true, 3f, true, 10L, false, 0L), (config.HasBet, config.Bet, config.HasMinBet, config.MinBet, config.HasMaxBet, config.MaxBet));
        // Without a pay table the divisor stays 0, whereas a table that names no divisor gets 1.
        Assert.Equal((false, 0, MinigameConfigWrapper.BetType.FIXED), (config.HasPaytable, config.PrizeDivisor, config.TypeOfBet));
        // The bad entry in 'bets' is logged as well as skipped.
        engine.ExpectError("Expecting float value in 'bets' key, found: String");
    }

    /// <summary>
    /// The last number of a row is the prize: 250 over 100 gives 2.5. A missing divisor counts as
    /// 1, so the prize stands as it is. An explicit 0 is kept, and floating-point division then
    /// gives infinity, not an exception.
    /// </summary>
    [Theory]
    [InlineData("[[1,1,1,250]],\"prizeDivisor\":100", 2.5f, 100)]
    [InlineData("[[1,1,1,250]]", 250f, 1)]
    [InlineData("[[1,1,1,250]],\"prizeDivisor\":0", float.PositiveInfinity, 0)]
    public void A_pay_table_row_pays_its_prize_over_the_divisor(string table, float multiplier, int divisor)
    {
        var config = new MinigameConfigWrapper($"{{\"payTableData\":{table}}}".FromJSONString());

        var row = Assert.Single(config.PaytableData!.PaytableCombinationsList);
        Assert.Equal([1, 1, 1], row.Symbols);
        Assert.Equal((multiplier, divisor), (row.Multiplier, config.PrizeDivisor));
    }

    [Fact]
    public void A_short_pay_table_row_pays_nothing_and_a_null_table_is_no_table()
    {
        var shortRow = new MinigameConfigWrapper("{\"payTableData\":[[1,2]]}".FromJSONString());
        var nothing = new MinigameConfigWrapper("{\"payTableData\":null,\"availableBets\":null}".FromJSONString());

        var row = Assert.Single(shortRow.PaytableData!.PaytableCombinationsList);
        // A row with too few numbers stays in the list, but with no symbols and a multiplier of 0,
        // so it can match nothing and pays nothing.
        Assert.Equal((0, 0f), (row.Symbols.Length, row.Multiplier));
        // A key that is present with a null value is treated like a key that is absent.
        Assert.Equal((false, false), (nothing.HasPaytable, nothing.HasAvailableBets));
    }

    /// <summary>
    /// CHEST and MULTIPLIER are known to the model alone, and the other two readers report them as
    /// unsupported. Lower-case "slots" is known to none of the three.
    /// </summary>
    [Theory]
    [InlineData("CUBE", MinigameWrapper.MinigameType.CUBE, MinigameWrapper.MinigameType.CUBE, ConfigMinigameResponseWrapper.MinigameType.CUBE)]
    [InlineData("EXTRA_BONUS", MinigameWrapper.MinigameType.EXTRA_BONUS, MinigameWrapper.MinigameType.EXTRA_BONUS, ConfigMinigameResponseWrapper.MinigameType.EXTRA_BONUS)]
    [InlineData("CHEST", MinigameWrapper.MinigameType.UNSUPPORTED, MinigameWrapper.MinigameType.CHEST, ConfigMinigameResponseWrapper.MinigameType.UNSUPPORTED)]
    [InlineData("WHEEL", MinigameWrapper.MinigameType.WHEEL, MinigameWrapper.MinigameType.WHEEL, ConfigMinigameResponseWrapper.MinigameType.WHEEL)]
    [InlineData("MULTIPLIER", MinigameWrapper.MinigameType.UNSUPPORTED, MinigameWrapper.MinigameType.MULTIPLIER, ConfigMinigameResponseWrapper.MinigameType.UNSUPPORTED)]
    [InlineData("slots", MinigameWrapper.MinigameType.UNSUPPORTED, MinigameWrapper.MinigameType.UNSUPPORTED, ConfigMinigameResponseWrapper.MinigameType.UNSUPPORTED)]
    public void Each_reader_numbers_the_kinds_its_own_way(
        string wire, MinigameWrapper.MinigameType listed, MinigameWrapper.MinigameType modelled, ConfigMinigameResponseWrapper.MinigameType configured)
    {
        // The kind is written under both keys, so that each reader finds it under the one it uses.
        var entry = $"{{\"type\":\"{wire}\",\"miniGameType\":\"{wire}\"}}".FromJSONString();

        Assert.Equal(listed, new MinigameWrapper(entry).Type);
        Assert.Equal(modelled, new MinigameModel(entry).MinigameType);
        Assert.Equal(configured, new ConfigMinigameResponseWrapper(entry).Type);
        // The same kind has different numbers in the two enums, so casting from one to the other
        // through int would give the wrong kind; they must be matched by name.
        Assert.Equal((int)ConfigMinigameResponseWrapper.MinigameType.EXTRA_BONUS + 1, (int)MinigameWrapper.MinigameType.EXTRA_BONUS);
    }

    [GameFact]
    public void A_list_whose_minigames_are_null_is_empty_and_logged()
    {
        using var engine = Quorrel.Harness.Game.Stage();

        var list = new ListMinigamesResponseWrapper("{\"minigames\":null}".FromJSONString());
        var model = new MinigameModel("{\"id\":3}".FromJSONString());

        // Callers can go through the list without a null check, as a null in the answer becomes an
        // empty list.
        Assert.Empty(list.Minigames);
        // An entry with nothing but an id still prints: missing texts are empty, and a missing
        // graphic resource appears with id -1.
        Assert.Equal("[Id: 3, Uid: , Active: False, GraphicResource: [Id: -1, Name: , Path: ]]", model.ToString());
        engine.ExpectError("Error parsing minigames property");
    }

    [Fact]
    public void A_reward_comes_from_a_prize_or_from_a_spin()
    {
        var fromPrize = new MinigameReward(new Quorrel.Inventory.BenefitWrapper("{\"description\":\"lobby.credits\",\"value\":7}".FromJSONString()));
        // The amount comes from the second argument, 250, and not from the first. A spin always
        // counts as coins here and carries no prize.
        var fromSpin = new MinigameReward(100, 250, [3, 3, 5]);

        Assert.Equal((7L, Quorrel.Inventory.BenefitWrapper.BenefitTypes.CREDITS, (int[]?)null), (fromPrize.Amount, fromPrize.BenefitType, fromPrize.SpinResult));
        Assert.Equal((250L, Quorrel.Inventory.BenefitWrapper.BenefitTypes.COINS, true), (fromSpin.Amount, fromSpin.BenefitType, fromSpin.Prize is null));
        Assert.Equal((0L, null), (MinigameReward.NO_REWARD.Amount, MinigameReward.NO_REWARD.Prize));
        // The hash combines amount and currency by exclusive or; with coins as 0 it is that of the
        // amount alone.
        Assert.Equal(new AvailableBetWrapper(5, MinigameConfigWrapper.CurrencyType.COINS).GetHashCode(), 5L.GetHashCode() ^ 0.GetHashCode());
    }
}
