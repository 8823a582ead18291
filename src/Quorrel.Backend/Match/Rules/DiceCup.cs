/*
 * Draws dice from the given Random; the bound 7 is exclusive.
 */
namespace Quorrel.Backend.Match;

public sealed class DiceCup(Random random) : IDiceCup
{
    public int Throw(bool isSpare) => random.Next(1, 7);
}
