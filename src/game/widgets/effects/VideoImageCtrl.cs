/*
 * While playback is wanted and the player reports that it is playing, each update hands the
 * player's current texture to the raw image. Play, Stop and Pause keep that wish in a flag beside
 * the player's own state, and do nothing without a player. Start puts the masked material copy on
 * the image before any automatic play, and destruction frees that copy.
 */
namespace Spades.Widgets;

/// <summary>Shows a video player's frames in a raw image, through a private copy of a mask material.</summary>
public sealed class VideoImageCtrl : Component
{
    /// <summary>The shader that the widgets' video mask material uses.</summary>
    public const string ShaderName = "MyShader/VideoMask";

    private const string MaskProperty = "Mask";

    private Material? copy;
    private bool isPlaying;

    public VideoPlayer? Video { get; set; }

    public RawImage? RawImage { get; set; }

    public Material? MaskMaterial { get; set; }

    public Sprite? MaskTexture { get; set; }

    public bool IsAutoPlay { get; set; }

    public void Play()
    {
        if (Video is null)
            return;

        isPlaying = true;
        // A player that already runs is not started again, yet the flag above still lets its
        // frames through.
        if (!Video.IsPlaying)
            Video.Play();
    }

    public void Stop()
    {
        if (Video is null)
            return;

        isPlaying = false;
        Video.Stop();
    }

    public void Pause()
    {
        if (Video is null)
            return;

        isPlaying = false;
        Video.Pause();
    }

    protected override void OnStart()
    {
        if (MaskMaterial is not null && RawImage is not null)
        {
            copy = new Material(MaskMaterial);
            if (MaskTexture is not null)
                copy.SetTexture(MaskProperty, MaskTexture);
            RawImage.Material = copy;
        }

        if (IsAutoPlay)
            Play();
    }

    protected override void OnUpdate()
    {
        // After a pause or stop no texture is assigned, so the image keeps the last frame it was
        // given.
        if (isPlaying && Video is { IsPlaying: true, Texture: { } frame } && RawImage is not null)
            RawImage.Texture = frame;
    }

    protected override void OnDestroy()
    {
        copy?.Destroy();
        copy = null;
    }
}
