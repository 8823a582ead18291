namespace Quorrel.Engine;

/// <summary>Shows one definition of a collection, chosen by name, at a scale of its own that leaves its children alone.</summary>
public class ToolkitSprite : Renderer, ITinted
{
    public ToolkitSprite()
    {
    }

    /// <summary>Waits for <see cref="SetSprite(SpriteCollection, string)"/> or the toolkit's loader when there is no collection.</summary>
    public ToolkitSprite(SpriteCollection? collection, string spriteName)
    {
        SpriteName = spriteName;
        if (collection != null && !SetSprite(collection, spriteName))
        {
            throw new ArgumentException($"The collection '{collection.Name}' has no sprite '{spriteName}'.", nameof(spriteName));
        }
    }

    /// <summary>A sprite that stands alone, in a collection of one.</summary>
    public ToolkitSprite(Sprite definition)
        : this(new SpriteCollection(definition.Name, definition), definition.Name)
    {
    }

    public event Action<ToolkitSprite>? SpriteChanged;

    /// <summary>A new collection is searched for the same sprite name; when it lacks that, nothing is shown.</summary>
    public SpriteCollection? Collection
    {
        get;
        set
        {
            field = value;
            Show(value == null ? null : value.Find(SpriteName));
        }
    }

    public string SpriteName { get; private set; } = "";
    public Sprite? Definition { get; private set; }

    /// <summary>The collection to ask the game for at creation, when there is none yet.</summary>
    public string CollectionName { get; set; } = "";

    public bool IsRemote { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector3 Scale { get; set; } = Vector3.One;

    public override Bounds LocalBounds => new(Rect.Transformed(Matrix3x2.CreateScale(Scale.XY())));

    private protected override int LookKey => HashCode.Combine(Definition, Color, Scale, Rect, Fit);

    protected internal override MaskShape MaskShape => MaskShape.Of(Definition, LocalBounds.ToRect(), Fit, Math.Abs(Scale.X));

    /// <summary>What is covered before <see cref="Scale"/> applies.</summary>
    private protected virtual Rect Rect => Definition == null ? default : Definition.RectOfSize(Definition.Size);

    private protected virtual SpriteFit Fit => SpriteFit.Stretch;

    /// <summary>Changes nothing, and says so, when the collection has no such sprite.</summary>
    public bool SetSprite(string name) => SetSprite(Collection, name);

    /// <inheritdoc cref="SetSprite(string)"/>
    public bool SetSprite(SpriteCollection? collection, string name)
    {
        if (collection == null || !collection.Contains(name))
        {
            MissingContent.Report(ContentKind.Sprite, $"{collection?.Name}/{name}");
            return false;
        }

        SpriteName = name;
        Collection = collection;
        return true;
    }

    protected override void WhenCreated()
    {
        if (Collection != null || CollectionName.Length == 0)
        {
            return;
        }

        if (IsRemote)
        {
            SpriteToolkit.RemoteCollectionLoader?.Invoke(CollectionName, this);
        }
        else
        {
            Collection = SpriteToolkit.CollectionLoader?.Invoke(CollectionName, this);
        }
    }

    protected override void WhenSortingOrderChanged() => SpriteToolkit.ReportSortingOrder(this);

    protected internal override void Draw(DrawContext context)
    {
        if (Definition != null)
        {
            context.SetTransform(Matrix3x2.CreateScale(Scale.XY()) * Transform.LocalToWorld);
            context.DrawSprite(Definition, Rect, Color, Fit, material: CurrentMaterial);
        }
    }

    private void Show(Sprite? definition)
    {
        if (!ReferenceEquals(definition, Definition))
        {
            Definition = definition;
            SpriteChanged?.Invoke(this);
        }
    }
}
