/*
 * Holds the local player's variables, ranges and friends, and passes changes on to the screens.
 * Server answers enter through UpdateUserVariables, which starts afresh when the account id
 * differs. Screens subscribe here rather than on UserVariables, because CreateVariables wires each
 * new set to these events. Notifications can be suspended in nested calls, and the last
 * EnableNotifications raises the update that brings the screens up to date.
 */
using KorvaneLib.Core;

namespace KorvaneLib;

/// <summary>The local player, as opposed to a seat in a match.</summary>
public sealed partial class Player
{
    public const int UnknownSegmentationCode = 0;

    /// <summary>
    /// Counts DisableNotifications calls not yet matched by EnableNotifications; it never drops
    /// below 0.
    /// </summary>
    private int suspensions;

    public Player() => UserVariables = CreateVariables();

    /// <summary>With whether to animate the change and whether to play particles.</summary>
    public event Action<bool, bool>? OnUserVariablesUpdated;

    public event Action? OnBenefitsUpdated;

    /// <summary>Replaced when the account changes, and its own listeners are then lost.</summary>
    public UserVariables UserVariables { get; private set; }

    public List<RangeInfo> LoyaltyRanges { get; private set; } = [];

    public List<RangeInfo> StatusRanges { get; private set; } = [];

    public long PlatformId { get; set; }

    /// <summary>Unix milliseconds.</summary>
    public long RegistrationDate { get; set; }

    public DateTime Birthday { get; set; }

    public GenderType Gender { get; set; }

    /// <summary>While false, screens leave the balances they show alone.</summary>
    public bool NotifyVariablesUpdated => suspensions == 0;

    public void UpdateUserVariables(IServerCommand command)
    {
        if (command.GetParams() is not { } update)
            return;
        // Compared before UpdateUser runs, since that overwrites the held id. For another account
        // everything is replaced first, so nothing of the previous one remains; the friends are
        // emptied without OnFriendsUpdated.
        var isNewAccount = update.GetLong("id") != UserVariables.KorvaneId;
        if (isNewAccount)
            (UserVariables, LoyaltyRanges, StatusRanges, Friends) = (CreateVariables(), [], [], []);
        UserVariables.UpdateUser(update);
        if (isNewAccount)
            GameClient.Current?.SearchAndRefreshAvatars();
    }

    public void UpdateUservariables(IServerUser user, IEnumerable<string> changedNames) => UserVariables.UpdateUser(user, changedNames);

    public void UpdateBenefits(WireArray benefits) => UserVariables.UpdateBenefits(benefits);

    /// <summary>
    /// The ranges are copied into new lists, so later changes to the caller's collections do not
    /// reach them.
    /// </summary>
    public void UpdateRanges(IEnumerable<RangeInfo> loyaltyRanges, IEnumerable<RangeInfo> statusRanges) =>
        (LoyaltyRanges, StatusRanges) = ([.. loyaltyRanges], [.. statusRanges]);

    /// <summary>
    /// Compares the raw description without regard to case, while the overload below compares the
    /// BenefitDesc value.
    /// </summary>
    public Benefit? FindBenefit(string description) =>
        UserVariables.Benefits.Find(benefit => description.Equals(benefit.DescriptionRaw, StringComparison.OrdinalIgnoreCase));

    public Benefit? FindBenefit(BenefitDesc description) => UserVariables.Benefits.Find(benefit => benefit.Description == description);

    public bool HasBenefit(string description) => FindBenefit(description) is not null;

    public bool HasBenefit(BenefitDesc description) => FindBenefit(description) is not null;

    public void DisableNotifications() => suspensions++;

    /// <summary>
    /// After two DisableNotifications calls the first unforced call only lowers the count to 1; the
    /// second reaches 0, clears the accumulated gains and raises the event. With force one call is
    /// enough. A call with nothing suspended also clears and raises.
    /// </summary>
    public void EnableNotifications(bool force, bool animate, bool particles)
    {
        suspensions = force ? 0 : Math.Max(0, suspensions - 1);
        if (suspensions > 0)
            return;
        UserVariables.ClearAccumValues();
        OnUserVariablesUpdated?.Invoke(animate, particles);
    }

    private UserVariables CreateVariables()
    {
        var variables = new UserVariables(0);
        variables.OnValuesChanged += (_, animate, particles) => OnUserVariablesUpdated?.Invoke(animate, particles);
        variables.OnBenefitsChanged += _ => OnBenefitsUpdated?.Invoke();
        return variables;
    }
}

public enum GenderType
{
    Undefined,
    Male,
    Female,
}
