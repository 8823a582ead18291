namespace Quorrel.Inventory;

/// <summary>One step of the item feature, resolved from the container.</summary>
public interface IUseCase<in TInput, out TOutput>
{
    TOutput Execute(TInput input);
}

/// <summary>The log categories of the features that the SDK ships.</summary>
public sealed class FeatureLogger : BaseLogger<FeatureLogger>
{
    public static ICategory LevelUp { get; } = CreateCategory("LevelUp");

    public static ICategory BattlePass { get; } = CreateCategory("BattlePass");

    public static ICategory Inventory { get; } = CreateCategory("Inventory");
}
