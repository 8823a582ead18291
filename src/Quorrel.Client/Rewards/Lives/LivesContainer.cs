/*
 * Holds one reading of the player's lives and, through a link to the reading before it, what has
 * changed since. The counts are fixed at construction; only the link can change, when a newer
 * container's constructor cuts it. The two diffs fall back to Empty when there is no link.
 */
namespace KorvaneLib;

/// <summary>The player's lives, kept in hundredths so that the way to the next one travels with the count.</summary>
public sealed class LivesContainer : IEquatable<LivesContainer>
{
    public const int OneSeverLife = 100;

    private readonly int maxLives;
    private readonly long? infiniteLivesUntil;
    private LivesContainer? previous;

    public LivesContainer(int lives, int maxLives, long? infiniteLivesUntil, LivesContainer? previous)
    {
        LivesHundreds = lives;
        this.maxLives = maxLives;
        this.infiniteLivesUntil = infiniteLivesUntil;
        // An empty container is not linked, so the first real count is measured from zero and the
        // shared Empty is not written to.
        if (previous is null || previous.IsEmptyContainer())
            return;

        // One step of history is all that is needed; more would chain every update of the session.
        this.previous = previous;
        // From here on the older container's own diffs measure from Empty.
        previous.previous = null;
    }

    public static LivesContainer Empty { get; } = new(0, 0, null, null);

    public int LivesHundreds { get; }

    /// <summary>
    /// Whole lives only: 250 hundredths give 2 here and 50 in PercentageUntilNextLife.
    /// </summary>
    public int Lives => LivesHundreds / OneSeverLife;

    public int MaxLives => maxLives / OneSeverLife;

    public int LivesHundredsDiff => LivesHundreds - (previous ?? Empty).LivesHundreds;

    public int MaxLivesDiff => maxLives - (previous ?? Empty).maxLives;

    /// <summary>
    /// With no end time the comparison with null is false.
    /// </summary>
    public bool HasInfiniteLives() => TimeUtils.CurrentTimeMillis() < infiniteLivesUntil;

    public int PercentageUntilNextLife() => HasInfiniteLives() ? 0 : LivesHundreds % OneSeverLife;

    public bool IsEmptyContainer() => maxLives == 0;

    /// <summary>
    /// Without a previous container Equals receives null, so a first reading counts as updated.
    /// </summary>
    public bool IsUpdated() => !Equals(previous);

    public bool Equals(LivesContainer? other) =>
        other is not null && (LivesHundreds, maxLives, infiniteLivesUntil) == (other.LivesHundreds, other.maxLives, other.infiniteLivesUntil);

    public override bool Equals(object? other) => Equals(other as LivesContainer);

    public override int GetHashCode() => unchecked((((LivesHundreds * 397) ^ maxLives) * 397) ^ infiniteLivesUntil.GetHashCode());

    public override string ToString() => $"LivesContainer: {Lives}/{MaxLives} Next: {PercentageUntilNextLife()}% infinite: {HasInfiniteLives()} ";
}
