namespace Quorrel.Pets;

// TODO(pets): the upgrade rules: pet experience held, level-up costs covered, below the maximum level, and the decision point.
public static class PetUpgrader
{
    public static bool IsValidUpgrade(PetStatus pet, bool knockDecisionPoint) => false;
}
