/*
 * Counts each run, then copies the camera's picture to the destination through a shader that takes
 * each colour channel away from alpha; Inverted works out the same result for an opaque colour, so
 * tests can compare pixels with it.
 */
namespace Spades.Engine.Tests;

/// <summary>A post-process that inverts the colours of what its camera drew, and counts its runs.</summary>
internal sealed class InvertingPostProcess : Component, IPostProcess
{
    private const string Source = """
        uniform shader _MainTex;

        half4 main(float2 uv) {
            half4 color = _MainTex.eval(uv);
            return half4(color.a - color.rgb, color.a);
        }
        """;

    private Material? material;

    public static Color Inverted(Color color) => new(1 - color.R, 1 - color.G, 1 - color.B);

    public int Runs { get; private set; }

    public void Process(RenderTexture source, RenderTexture destination)
    {
        Runs++;
        // Built on the first run and kept for the later ones.
        material ??= new Material(Shader.Add("Tests/Invert", Source)!);
        destination.CopyFrom(source, material);
    }
}
