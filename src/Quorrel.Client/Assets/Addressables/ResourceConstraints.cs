namespace Quorrel.Assets;

/// <summary>An authored check that decides whether a location set takes part in a load.</summary>
public abstract class ResourceConstraintAsset : BaseAsset
{
    public ConstraintsContext? Context { get; private set; }

    public virtual bool Check(IResourceLocations set, ConstraintsContext context)
    {
        Context = context;
        try
        {
            return CheckImpl(set, context);
        }
        catch (Exception failure)
        {
            CoreLogger.Addressables.Fatal(failure)("Failed to check for constraints: {0}", set);
            return false;
        }
        finally
        {
            Context = null;
        }
    }

    public abstract bool CheckImpl(IResourceLocations set, ConstraintsContext context);
}

/// <summary>
/// Picks the variant of a tag type that fits the current value: a set of the type takes part when it carries the current value's
/// tag, or when it is the default variant and no other set of the pass carries that tag.
/// </summary>
public abstract class TaggedConstraints<TResolver> : ResourceConstraintAsset where TResolver : TaggedLabelResolver, new()
{
    private string? tag;
    private string? tagType;
    private string? defaultTag;

    protected TaggedConstraints()
    {
        RegisterResolver();
        OnAwake();
    }

    public virtual bool HasDefaultTag => true;

    public abstract string TagType { get; }

    /// <summary>The current value.</summary>
    public abstract string Tag { get; }

    public virtual string Default => "default";

    public string ResourceTagType => tagType ??= AddressableUtils.CreateTypeTag(TagType);

    public string ResourceTag
    {
        get
        {
            var current = Tag;
            if (string.IsNullOrWhiteSpace(tag) || !tag.EndsWith(current, StringComparison.Ordinal))
            {
                tag = AddressableUtils.CreateTag(TagType, current);
            }

            return tag;
        }
    }

    public string DefaultTag => defaultTag ??= AddressableUtils.CreateTag(TagType, Default);

    public void RegisterResolver() => DynamicLabelResolverRegistry.RegisterResolver<TResolver>();

    public void ClearCache()
    {
        tag = null;
        defaultTag = null;
    }

    public override bool CheckImpl(IResourceLocations set, ConstraintsContext context)
    {
        RegisterResolver();
        if (!set.HasTag(ResourceTagType))
        {
            return true;
        }

        var wanted = ResourceTag;
        if (set.HasTag(wanted))
        {
            return true;
        }

        if (!HasDefaultTag || !set.HasTag(DefaultTag))
        {
            return false;
        }

        return !context.Catalogue.Any(other => !other.Equals(set) && other.HasTag(wanted));
    }

    protected virtual void OnAwake() { }
}
