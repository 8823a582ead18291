namespace Quorrel.Backend.Match;

public interface IDiceCup
{
    /// <summary>One die, 1 to 6. A spare is thrown in advance for a re-roll that the player may never buy.</summary>
    int Throw(bool isSpare);
}
