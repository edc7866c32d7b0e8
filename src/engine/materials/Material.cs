namespace Spades.Engine;

/// <summary>
/// A shader with values and textures for it, which graphics draw through. A graphic that shows it draws again after
/// any change. Materials are shared by default; a component that changes one for itself makes a copy, and destroys it.
/// </summary>
public sealed class Material : Asset
{
    private readonly Dictionary<string, Vector4> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MaterialTexture> textures = new(StringComparer.Ordinal);
    private readonly List<Graphic> users = [];

    public Material(Shader shader, string? name = null)
        : base(name ?? shader.Name) => Shader = shader;

    /// <summary>A copy with the same shader, values and textures, that no graphic shows yet.</summary>
    public Material(Material source)
        : base(source.Name)
    {
        Shader = source.Shader;
        foreach (var (key, value) in source.values)
            values[key] = value;
        foreach (var (key, texture) in source.textures)
            textures[key] = texture;
    }

    /// <summary>What the material draws through; a new one redraws the graphics that show it.</summary>
    public Shader Shader
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Changed();
        }
    }

    /// <summary>Whether the shader declares a value or a texture of that name.</summary>
    public bool HasProperty(string name) => Shader.Uniforms.ContainsKey(name) || Shader.Children.Contains(name);

    public void SetFloat(string name, float value) => Set(name, new(value, 0, 0, 0));

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetVector(string name, Vector4 value) => Set(name, value);

    public void SetColor(string name, Color color) => Set(name, new(color.R, color.G, color.B, color.A));

    /// <summary>The value set under a name, or zero.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public Vector4 GetVector(string name) => values.GetValueOrDefault(name);

    /// <summary>Sets a texture, or takes it away for null.</summary>
    public void SetTexture(string name, Texture? texture) => SetTexture(name, texture is null ? null : new MaterialTexture(texture));

    /// <summary>Sets a sprite's picture as a texture, or takes it away for null.</summary>
    public void SetTexture(string name, Sprite? sprite) => SetTexture(name, sprite is null ? null : new MaterialTexture(sprite));

    /// <summary>The texture set under a name: a <see cref="Texture"/>, a <see cref="Sprite"/>, or null.</summary>
    public Asset? GetTexture(string name) => textures.GetValueOrDefault(name)?.Source;

    internal IReadOnlyDictionary<string, Vector4> Values => values;

    internal IReadOnlyDictionary<string, MaterialTexture> Textures => textures;

    /// <summary>Grows whenever the pixels of one of its textures change, as a render texture's do.</summary>
    internal int TextureVersions
    {
        get
        {
            var sum = 0;
            foreach (var texture in textures.Values)
                sum += (texture.Source as Texture)?.ContentVersion ?? 0;
            return sum;
        }
    }

    /// <summary>Graphics that show the material and so draw again after a change.</summary>
    internal void AddUser(Graphic graphic)
    {
        if (!users.Contains(graphic))
            users.Add(graphic);
    }

    internal void RemoveUser(Graphic graphic) => users.Remove(graphic);

    private void SetTexture(string name, MaterialTexture? texture)
    {
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
        Changed();
    }

    private void Set(string name, Vector4 value)
    {
        if (values.TryGetValue(name, out var old) && old == value)
            return;

        values[name] = value;
        Changed();
    }

    private void Changed()
    {
        for (var i = users.Count - 1; i >= 0; i--)
        {
            if (users[i].IsAlive())
                users[i].SetVerticesDirty();
            else
                users.RemoveAt(i);
        }
    }

    private protected override void Release()
    {
        Changed();
        users.Clear();
    }
}
