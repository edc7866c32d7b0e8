namespace Spades.Widgets;

/// <summary>
/// Blurs what moves under its camera: each picture is blended into the pictures before it, which keep the share
/// <see cref="blurAmount"/>. After the view stops, the camera draws a few more pictures until the trail has faded.
/// </summary>
public sealed class MotionBlur : Component, IPostProcess
{
    /// <summary>The shader that the widgets' motion blur uses.</summary>
    public const string ShaderName = "MyShader/MotionBlur";

    private const string AmountProperty = "_BlurAmount";
    private const string AccumulatedProperty = "_AccumTex";

    // A trail fainter than half a colour step is gone.
    private const float Faded = 0.5f / 255;

    private Material? made;
    private RenderTexture? accumulated;
    private int picturesToSettle;

    /// <summary>The shader that blends each picture in; without one the pictures pass unchanged.</summary>
    public Shader? motionBlurShader { get; set; }

    /// <summary>The share of the pictures before, from 0 (no blur) to 1 (the first picture stays).</summary>
    public float blurAmount
    {
        get;
        set
        {
            field = value;
            RepaintCamera();
        }
    } = 0.5f;

    /// <summary>The blend material, made from <see cref="motionBlurShader"/> on first use and kept; null without a shader.</summary>
    [NotSetting]
    public Material? material => made ??= motionBlurShader is null ? null : new Material(motionBlurShader, "motion blur");

    public void Process(RenderTexture source, RenderTexture destination)
    {
        if (material is not { } blend)
        {
            destination.CopyFrom(source);
            return;
        }

        if (!accumulated.IsAlive() || accumulated.Width != source.Width || accumulated.Height != source.Height)
        {
            // A picture blended into itself is itself, so a new start needs no blend.
            accumulated?.Destroy();
            accumulated = new RenderTexture(source.Width, source.Height, "motion blur");
            accumulated.CopyFrom(source);
            blend.SetTexture(AccumulatedProperty, accumulated);
            picturesToSettle = 0;
        }
        else
        {
            blend.SetFloat(AmountProperty, 1 - blurAmount);
            accumulated.CopyFrom(source, blend);
            Settle(source);
        }

        destination.CopyFrom(accumulated);
    }

    protected override void OnEnable() => RepaintCamera();

    protected override void OnDisable()
    {
        made?.Destroy();
        accumulated?.Destroy();
        (made, accumulated, picturesToSettle) = (null, null, 0);
        RepaintCamera();
    }

    /// <summary>Asks for pictures until a still view has blended in; the last one takes the view as it is.</summary>
    private void Settle(RenderTexture source)
    {
        if (Node.Get<Camera>() is not { } camera)
            return;

        if (!camera.IsStill)
        {
            picturesToSettle = blurAmount is > 0 and < 1 ? (int)MathF.Ceiling(MathF.Log(Faded) / MathF.Log(blurAmount)) : 0;
        }
        else if (picturesToSettle > 0 && --picturesToSettle == 0)
        {
            accumulated!.CopyFrom(source);
        }

        if (picturesToSettle > 0)
            camera.Repaint();
    }

    private void RepaintCamera()
    {
        if (Node?.Get<Camera>() is { IsRunning: true } camera)
            camera.Repaint();
    }
}
