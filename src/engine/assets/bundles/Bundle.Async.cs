namespace Spades.Engine;

public sealed partial class Bundle
{
    /// <summary>
    /// Opens a bundle file away from the main thread. It is ready in a later frame; a missing, damaged or already
    /// open one is logged and gives no bundle.
    /// </summary>
    public static LoadRequest<Bundle> LoadFromFileAsync(string path)
    {
        var request = new LoadRequest<Bundle>();
        Stage.Current.RunInBackground(
            () =>
            {
                var file = OpenFile(path, out var error);
                var bundle = file is null ? null : Index(file, Path.GetFileName(path), out error);
                return (bundle, error: file is null ? $"\"{path}\": {error}" : error, readError: error);
            },
            opened => request.Finish(Register(opened.bundle, opened.error), opened.readError));

        return request;
    }

    /// <summary>As <see cref="LoadFromFileAsync"/>, from bytes in memory.</summary>
    public static LoadRequest<Bundle> LoadFromBytesAsync(byte[] bytes, string name = "")
    {
        var request = new LoadRequest<Bundle>();
        Stage.Current.RunInBackground(
            () => (bundle: Index(new MemoryStream(bytes, writable: false), name, out var error), error),
            opened => request.Finish(Register(opened.bundle, opened.error), opened.error));

        return request;
    }

    /// <summary>Loads an asset in a later frame.</summary>
    public LoadRequest<T> LoadAsync<T>(string name) where T : Asset
    {
        var request = new LoadRequest<T>();
        Stage.Current.Post(() =>
        {
            if (IsDestroyed)
                request.Finish(null, "the bundle is unloaded");
            else
                request.Finish(Load<T>(name), "");
        });
        return request;
    }
}
