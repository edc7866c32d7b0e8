/*
 * Checks that ResetMaterialShader gives a material the shader last added under its shader's name,
 * and that it accepts null.
 */
namespace CFramework.Tests;

public sealed class MaterialShaderTests : IDisposable
{
    private const string Tint = "half4 main(float2 uv) { return half4(1, 0, 0, 1); }";
    private const string Shade = "half4 main(float2 uv) { return half4(0, 0, 1, 1); }";

    private readonly FrameworkDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_material_takes_the_shader_that_the_game_knows_by_its_name()
    {
        var loaded = Shader.Add("Tests/Refresh", Tint)!;
        var material = new Material(loaded);
        var known = Shader.Add("Tests/Refresh", Shade)!;

        ResourceManager.I.ResetMaterialShader(material);
        ResourceManager.I.ResetMaterialShader(null);

        // Adding a name twice must yield two shaders; if both were one object, the next assertion
        // would pass without any reset.
        Assert.NotSame(loaded, known);
        Assert.Same(known, material.Shader);
    }
}
