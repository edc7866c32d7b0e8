using SkiaSharp;

namespace Spades.Engine;

/// <summary>The pictures of the cameras that draw into a target or for their post-processes, made before the screen.</summary>
internal sealed class OffscreenCameras
{
    private readonly Dictionary<Camera, CameraPicture> pictures = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> gone = [];
    private int pass;

    /// <summary>Draws the picture of every offscreen camera whose view changed or that asked for it.</summary>
    public void Draw(Renderer renderer)
    {
        pass++;
        cameras.Clear();

        // Targets first, as what a camera shows on the screen may show a target.
        foreach (var camera in Camera.AllRunning)
        {
            if (camera.DrawsOffscreen && camera.Target.IsAlive())
                cameras.Add(camera);
        }

        foreach (var camera in Camera.AllRunning)
        {
            if (camera.DrawsOffscreen && !camera.Target.IsAlive())
                cameras.Add(camera);
        }

        foreach (var camera in cameras)
        {
            if (!pictures.TryGetValue(camera, out var picture))
                pictures[camera] = picture = new CameraPicture();

            picture.LastPass = pass;
            try
            {
                picture.Draw(renderer, camera);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }

        foreach (var (camera, picture) in pictures)
        {
            if (picture.LastPass != pass)
                gone.Add(camera);
        }

        foreach (var camera in gone)
        {
            pictures[camera].Dispose();
            pictures.Remove(camera);
        }

        gone.Clear();
    }

    /// <summary>The picture of a camera without a target that the screen shows, once a frame; null for none.</summary>
    public SKImage? PictureToShow(Camera camera, int frame)
    {
        if (camera.Target.IsAlive() || !pictures.TryGetValue(camera, out var picture)
            || picture.ShownFrame == frame || picture.Output is not { } output)
        {
            return null;
        }

        picture.ShownFrame = frame;
        return output.Image;
    }
}
