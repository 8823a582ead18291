/*
 * Checks the slider's ladder of bets and the bet it starts on by calling CreateGameBets directly,
 * with no game launched.
 */
using Quorrel.Lobby;

namespace Quorrel.Client.Tests.Lobby.Legacy;

public sealed class CreateGameBetsTests
{
    private const long M = 5000;

    [Theory]
    [InlineData(100 * M, 59, 100 * M)]
    [InlineData(2 * M - 1, 1, 2 * M)]
    [InlineData(4460 * M, 99, 4460 * M)]
    [InlineData(10_000_000_000, 99, 10_000_000_000)]
    [InlineData(30 * M, 29, 30 * M)]
    public void The_slider_has_one_place_more_than_the_brackets_slices_and_ends_at_the_last_step_or_the_whole_balance(
        long coins, int slices, long last)
    {
        var values = CreateGameBets.Slices(coins, M);

        Assert.Equal(slices + 1, values.Length);
        Assert.Equal(M, (long)values[0]);
        Assert.Equal(last, (long)values[^1]);
        Assert.True(values.Zip(values.Skip(1)).All(pair => pair.Second >= pair.First));
    }

    [Fact]
    public void The_steps_widen_from_one_minimum_to_two_ten_twenty_and_two_hundred()
    {
        // Dividing by the minimum turns the bets into multiples of it. The ranges from place 19 on
        // start where the step changes: place 19 is 20, and from there the step is two.
        var values = CreateGameBets.Slices(5000 * M, M).Select(value => (long)value / M).ToArray();

        Assert.Equal([1, 2, 3], values[..3]);
        Assert.Equal([20, 22, 24], values[19..22]);
        Assert.Equal([60, 70], values[39..41]);
        Assert.Equal([260, 280], values[59..61]);
        Assert.Equal([660, 860], values[79..81]);
        Assert.Equal(5000, values[^1]);
    }

    /// <summary>
    /// For 10,000 coins thirty percent is 3000: a slice when the minimum is 100, but below a
    /// minimum of 5000, which then wins. For ten billion coins no slice short of the whole balance
    /// reaches three billion.
    /// </summary>
    [Theory]
    [InlineData(10_000_000_000, 5000, 10_000_000_000)]
    [InlineData(100 * M, 5000, 30 * M)]
    [InlineData(M, 5000, M)]
    [InlineData(10_000, 5000, M)]
    [InlineData(10_000, 100, 3000)]
    public void The_first_bet_is_the_first_slice_that_reaches_thirty_percent_of_the_balance_and_never_less_than_the_minimum(
        long coins, long min, long expected) =>
        Assert.Equal(expected, CreateGameBets.StartingBet(coins, min, 30, CreateGameBets.Slices(coins, min)));
}
