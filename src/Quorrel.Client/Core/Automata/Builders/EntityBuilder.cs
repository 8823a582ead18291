namespace KorvaneLib.States.Builder;

/// <summary>Builds its entity once. One top-level build shares the entities of the whole graph by name.</summary>
public abstract class EntityBuilder<TEntity>(string name) where TEntity : class
{
    private TEntity? built;

    public string Name { get; } = name;

    public TEntity Build()
    {
        using var scope = StateBuilder.Context == null ? StateBuilder.Scope() : null;
        return built ??= BuildEntity(StateBuilder.Context!);
    }

    protected abstract TEntity BuildEntity(StateBuilderContextFrame frame);
}
