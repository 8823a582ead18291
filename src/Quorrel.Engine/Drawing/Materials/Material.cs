/*
 * Keeps property values over a shader's defaults and has whatever drew with them drawn again when
 * they change. Floats, ints, colours and vectors share one dictionary of Vector4; textures and
 * other objects have a second. Property setters end in SetNumber or SetObject, which skip equal
 * values. A real change raises Version, which goes into a sprite's still print, and marks the
 * users noted while drawing. Numbers are read through TryGet, which falls back to the shader.
 */
namespace Quorrel.Engine;

/// <summary>A shader and the values of its properties.</summary>
public sealed class Material : StoredAsset
{
    private readonly Dictionary<string, Vector4> numbers = [];
    private readonly Dictionary<string, object?> objects = [];
    private readonly HashSet<SceneObject> users = [];

    public Material(Shader? shader = null)
    {
        Shader = shader ?? Shader.Default;
        Name = Shader.Name;
    }

    /// <summary>
    /// Copies the dictionaries, so later sets on either material leave the other alone, though the
    /// objects held in them are shared. Users are not taken over, as they drew with the original.
    /// </summary>
    public Material(Material original)
    {
        Shader = original.Shader;
        Name = original.Name;
        numbers = new(original.numbers);
        objects = new(original.objects);
    }

    /// <summary>
    /// Counts as a change even when the same shader is assigned. Values already set stay, and hide
    /// the new shader's defaults.
    /// </summary>
    public Shader Shader { get; set { field = value; Changed(); } }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperty.MainTexture);
        set => SetTexture(ShaderProperty.MainTexture, value);
    }

    public Color Color
    {
        get => GetColor(ShaderProperty.Color);
        set => SetColor(ShaderProperty.Color, value);
    }

    /// <summary>Counts the changes of the shader and of every property.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Presence decides, not the value: Shader.Surface declares the cutoff as zero and still makes
    /// a mask surface.
    /// </summary>
    internal bool IsMaskSurface => HasProperty(ShaderProperty.AlphaCutoff);

    /// <summary>Whether the shader declares the property, or it has been set.</summary>
    public bool HasProperty(string name) => TryGet(name, out _) || objects.ContainsKey(name) || name == ShaderProperty.MainTexture;

    public float GetFloat(string name, float fallback = 0) => TryGet(name, out var value) ? value.X : fallback;

    public void SetFloat(string name, float value) => SetNumber(name, new Vector4(value, 0, 0, 0));

    /// <summary>
    /// The cast drops the fraction, so a stored 2.9 reads as 2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name, Color fallback = default) =>
        TryGet(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public void SetColor(string name, Color value) => SetNumber(name, new Vector4(value.R, value.G, value.B, value.A));

    public Vector4 GetVector(string name) => TryGet(name, out var value) ? value : default;

    public void SetVector(string name, Vector4 value) => SetNumber(name, value);

    public Texture? GetTexture(string name) => objects.GetValueOrDefault(name) as Texture;

    public void SetTexture(string name, Texture? texture) => SetObject(name, texture);

    public void SetTextureOffset(string name, Vector2 offset) => SetNumber(name + "_Offset", new Vector4(offset, 0, 0));

    public void SetTextureScale(string name, Vector2 scale) => SetNumber(name + "_Scale", new Vector4(scale, 0, 0));

    /// <summary>Keeps a value of any other kind, such as a matrix or a buffer.</summary>
    public void SetObject(string name, object? value)
    {
        // A first null is stored and counts as a change, as the name was absent until then;
        // HasProperty finds it afterwards.
        if (!objects.TryGetValue(name, out var old) || !Equals(old, value))
        {
            objects[name] = value;
            Changed();
        }
    }

    /// <summary>Notes an object that drew with this material, to be drawn again when the material changes.</summary>
    internal void NoteUser(SceneObject? user)
    {
        if (user is not null)
        {
            users.Add(user);
        }
    }

    private void SetNumber(string name, Vector4 value)
    {
        if (!numbers.TryGetValue(name, out var old) || old != value)
        {
            numbers[name] = value;
            Changed();
        }
    }

    private void Changed()
    {
        Version++;
        // Destroyed users go first, so that none is marked and the set stops holding them.
        users.RemoveWhere(static user => user.IsDestroyed);
        foreach (var user in users)
        {
            PictureLog.MarkLook(user);
        }
    }

    /// <summary>
    /// A set value wins over the shader's default: with Shader.Progress, the filled share reads as
    /// 1 until SetFloat gives another.
    /// </summary>
    private bool TryGet(string name, out Vector4 value)
    {
        if (numbers.TryGetValue(name, out value))
        {
            return true;
        }

        foreach (var property in Shader.Defaults)
        {
            if (property.Name == name)
            {
                value = property.Value;
                return true;
            }
        }

        return false;
    }
}
