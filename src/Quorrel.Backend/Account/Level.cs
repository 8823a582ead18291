namespace Quorrel.Backend.Account;

/// <summary>Where an amount of experience stands. Each level takes one step more than the level before: 100, 200, 300, ...</summary>
public readonly record struct Level(int Number, long StartsAt, long EndsAt, int Percent)
{
    private const long Step = 100;
    private const int Highest = 999;

    public static long StartOf(int number) => Step * number * (number - 1) / 2;

    public static Level At(long experience)
    {
        var number = 1;
        while (number < Highest && experience >= StartOf(number + 1))
        {
            number++;
        }

        var (start, end) = (StartOf(number), StartOf(number + 1));
        return new Level(number, start, end, (int)(100 * (Math.Min(experience, end) - start) / (end - start)));
    }
}
