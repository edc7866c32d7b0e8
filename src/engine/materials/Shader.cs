using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Spades.Engine;

/// <summary>
/// A compiled SkSL shader under a name, which materials draw graphics through. Its <c>main(float2 uv)</c> is given the
/// corner's texture coordinate, from (0, 0) at the texture's lower left to (1, 1) at its upper right, and its result is
/// multiplied by the corner's colour. It may declare any of:
/// <list type="bullet">
/// <item><c>uniform shader _MainTex</c>: the graphic's own texture, sampled by texture coordinate;</item>
/// <item>further <c>uniform shader</c> children: the material's textures of those names, likewise, repeated;</item>
/// <item><c>float</c> to <c>float4</c> (or <c>half</c>) uniforms: the material's values of those names;</item>
/// <item><c>_Time</c> (float): game time in seconds; <c>_TexelSize</c> (float2): the graphic's texture in pixels;
/// <c>_TexelsPerUnit</c> (float2): the texture's pixels for a unit of the node's space;</item>
/// <item><c>_Uv1</c> and <c>_Uv2</c> (float4): the triangle's further vertex channels;</item>
/// <item><c>_Color</c> (float4): the triangle's colour, which then multiplies nothing: the shader applies it.</item>
/// </list>
/// </summary>
public sealed partial class Shader
{
    private static readonly ConcurrentDictionary<string, Shader> Named = new(StringComparer.Ordinal);

    private Shader(string name, SKRuntimeEffect effect, string source)
    {
        Name = name;
        Effect = effect;
        Children = [.. effect.Children];
        Uniforms = new(StringComparer.Ordinal);
        foreach (Match declared in UniformDeclaration().Matches(source))
        {
            var width = declared.Groups["width"].Value is { Length: > 0 } digits ? digits[0] - '0' : 1;
            foreach (var uniform in declared.Groups["names"].Value.Split(',', StringSplitOptions.TrimEntries))
                Uniforms[uniform] = width;
        }

        Uniforms = Uniforms.Where(uniform => effect.Uniforms.Contains(uniform.Key))
            .ToDictionary(uniform => uniform.Key, uniform => uniform.Value, StringComparer.Ordinal);
    }

    public string Name { get; }

    internal SKRuntimeEffect Effect { get; }

    /// <summary>The uniforms that a material can set, with their number of floats.</summary>
    internal Dictionary<string, int> Uniforms { get; }

    internal HashSet<string> Children { get; }

    /// <summary>
    /// Where a name that was never added is looked for: by default, the resources' text asset at that path. Returns
    /// the shader's source, or null.
    /// </summary>
    public static Func<string, string?> SourceOf { get; set; } = static name => Resources.Load<TextAsset>(name)?.Text;

    /// <summary>The shader of that name: one added, else one compiled from <see cref="SourceOf"/>; null when there is none.</summary>
    /// <remarks>A source that does not compile is logged as an error once a try.</remarks>
    public static Shader? Find(string name)
    {
        if (Named.TryGetValue(name, out var known))
            return known;

        return SourceOf(name) is { } source ? Add(name, source) : null;
    }

    /// <summary>Compiles a source under a name, in place of any shader of that name. Null, and an error logged, when it does not compile.</summary>
    public static Shader? Add(string name, string source)
    {
        var effect = SKRuntimeEffect.CreateShader(source, out var errors);
        if (effect is null)
        {
            Log.Error($"The shader \"{name}\" does not compile: {errors}");
            return null;
        }

        var shader = new Shader(name, effect, source);
        Named[name] = shader;
        return shader;
    }

    public override string ToString() => Name;

    [GeneratedRegex(@"\buniform\s+(?:float|half)(?<width>[234])?\s+(?<names>\w+(?:\s*,\s*\w+)*)\s*;")]
    private static partial Regex UniformDeclaration();
}
