/*
 * Covers the engine's services towards the host system: stored preferences, opening links, calls
 * to native classes, picture encoding and web requests. Tests work in a temporary folder made for
 * the test instance and, for requests, against a server on the loopback interface. Several
 * services keep static state, so the tests that set a hook or register a class undo it themselves.
 * Work that ends later, such as native messages and web requests, shows its result after the
 * driver has run frames.
 */
using System.Net;
using System.Text;

namespace Spades.Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    private readonly StageDriver driver = new();
    private readonly string folder = Directory.CreateTempSubdirectory("spades-platform-").FullName;

    public void Dispose()
    {
        // The driver goes first: disposing the stage writes unsaved preferences, which may belong
        // in the folder that is deleted next.
        driver.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Preferences_survive_a_save_and_a_damaged_file_is_kept_aside()
    {
        var file = Path.Combine(folder, "data", "prefs.json");
        Preferences.Open(file);
        Preferences.SetInt("IntoGameFailKey_lunvale", 1);
        Preferences.SetString("name", "Ada");
        Preferences.SetString("gone", "x");
        Preferences.DeleteKey("gone");
        Preferences.Save();

        Preferences.Open(file);
        Assert.Equal(1, Preferences.GetInt("IntoGameFailKey_lunvale"));
        Assert.Equal(("Ada", false), (Preferences.GetString("name"), Preferences.HasKey("gone")));
        // The folder holds the one file after a save, so no temporary file is left beside it.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(file)!).Select(Path.GetFileName));

        // JSON cut off in the middle. Open must not throw: it moves the file to the .damaged name,
        // logs that and starts with no keys.
        File.WriteAllText(file, "{ \"numbers\": { \"a\": ");
        Preferences.Open(file);
        driver.ExpectLog("kept aside");
        Assert.False(Preferences.HasKey("name"));
        Assert.True(File.Exists(file + ".damaged"));

        Preferences.SetInt("a", 2);
        Preferences.DeleteAll();
        Preferences.Save();
        Preferences.Open(file);
        // The 7 is the fallback, returned because DeleteAll removed the value 2 before the save.
        Assert.Equal(7, Preferences.GetInt("a", 7));

        // No Save follows. Disposing the stage has to write the value, which the next Open reads
        // back.
        Preferences.SetString("last", "quit");
        driver.Stage.Dispose();
        Preferences.Open(file);
        Assert.Equal("quit", Preferences.GetString("last"));
    }

    [SkippableFact]
    public void A_preferences_save_on_a_full_disk_keeps_the_old_file_leaves_no_temporary_one_and_is_tried_again()
    {
        using var disk = FullDisk.Mount();
        try
        {
            disk.Empty();
            var file = disk["preferences.json"];
            Preferences.Open(file);
            Preferences.SetString("name", "Ada");
            Preferences.Save();
            // These bytes are the last good save, compared after the failed ones to show that the
            // old file was not touched.
            var saved = File.ReadAllBytes(file);
            disk.Fill();

            // A value this long does not fit on the filled disk, so both saves fail. Neither may
            // throw, harm the old file or leave a .tmp behind.
            Preferences.SetString("name", new string('x', 20_000));
            Preferences.Save();
            Preferences.Save();

            Assert.Equal(saved, File.ReadAllBytes(file));
            Assert.False(File.Exists(file + ".tmp"));
            Assert.Contains("settings could not be saved", SaveStatus.Failure);
            driver.ExpectLog("The preferences can't be saved");

            // Room again: the next try comes by itself, a few seconds on.
            disk.Empty();
            // Runs just past the retry interval without calling Save, so the long value reaches
            // the disk through the retry alone.
            driver.RunSeconds(SaveStatus.RetrySeconds + 0.1);
            Assert.False(SaveStatus.IsFailing);
            Preferences.Open(file);
            Assert.Equal(20_000, Preferences.GetString("name").Length);
        }
        finally
        {
            // Nothing of this test's may be written once the disk is gone.
            Preferences.Open(Path.Combine(folder, "preferences.json"));
        }
    }

    [Theory]
    [InlineData("https://example.org/terms", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("https://", false)]
    public void Only_web_mail_and_shipped_pages_open(string address, bool opens)
    {
        var opened = new List<Uri>();
        Links.Opener = opened.Add;
        try
        {
            Assert.Equal(opens, Links.Open(address));
            Assert.Equal(opens ? 1 : 0, opened.Count);
            if (!opens)
                driver.ExpectLog("may not be opened");
        }
        finally
        {
            Links.Opener = null;
        }
    }

    [Fact]
    public void A_shipped_page_opens_and_one_beside_it_does_not()
    {
        Directory.CreateDirectory(Path.Combine(folder, "pages"));
        File.WriteAllText(Path.Combine(folder, "pages", "terms.html"), "<p>Terms</p>");
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "no");
        Links.PagesFolder = Path.Combine(folder, "pages");
        try
        {
            Assert.True(Links.IsAllowed(new Uri(Path.Combine(folder, "pages", "terms.html")).AbsoluteUri, out _));
            // Uri resolves the "..", so the address names secret.txt directly, one level above
            // PagesFolder.
            var beside = new Uri(Path.Combine(folder, "pages", "..", "secret.txt")).AbsoluteUri;
            Assert.False(Links.IsAllowed(beside, out _));
        }
        finally
        {
            Links.PagesFolder = null;
        }
    }

    [Fact]
    public void Native_classes_answer_by_name_and_their_messages_reach_a_node_later()
    {
        NativeBridge.Register("com.example.Plugin", new Plugin());
        var receiver = new Node("SdkManager").Add<Receiver>();
        var plugin = NativeBridge.Bind("com.example.Plugin");

        // GetSystemyLanguage is static and IsInstallApp an instance method; Call finds both by
        // name.
        Assert.Equal("en-GB", plugin.Call<string>("GetSystemyLanguage"));
        Assert.True(plugin.Call<bool>("IsInstallApp", "com.other"));
        // TakePhoto sends its message during this call, but the receiver gets it when the next
        // frame runs, so the list is still empty below.
        plugin.Call("TakePhoto", 2, "temp.jpg");
        Assert.Empty(receiver.Messages);

        driver.RunFrames();
        Assert.Equal(["{\"tag\":\"takephoto\",\"code\":1}"], receiver.Messages);
        Assert.Throws<NativeCallException>(() => plugin.Call("Missing"));
        Assert.Throws<NativeCallException>(() => NativeBridge.Bind("com.example.Absent"));

        // Unlike a missing class or method, a missing receiver does not throw. It is logged once
        // the frame tries to deliver the message.
        NativeBridge.SendMessage("Nobody", "AndroidToCorvel", "{}");
        driver.RunFrames();
        driver.ExpectLog("has no receiver");
        NativeBridge.Unregister("com.example.Plugin");
    }

    [Fact]
    public void Pictures_go_both_ways_and_sprites_give_their_pixels()
    {
        var rgba = new byte[2 * 2 * 4];
        // Red becomes 0, 40, 80 and 120, so the four pixels differ and a mix-up of rows or columns
        // would show.
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(i * 10), 200, 30, 255);
        var pixels = new Pixels(2, 2, rgba);

        Assert.Equal(rgba, Pixels.Decode(pixels.EncodePng())!.Rgba);
        // JPEG is lossy, so it is tried on one flat colour and allowed to be off by 6 per channel.
        // PNG and the sprite must give back the exact bytes.
        var flat = new Pixels(2, 2, [.. Enumerable.Repeat<byte[]>([40, 200, 30, 255], 4).SelectMany(pixel => pixel)]);
        var jpeg = Pixels.Decode(flat.EncodeJpeg(100))!;
        Assert.Equal((2, 2), (jpeg.Width, jpeg.Height));
        Assert.All(jpeg.Rgba.Zip(flat.Rgba), pair => Assert.InRange(pair.First - pair.Second, -6, 6));
        Assert.Equal(rgba, Pixels.Of(pixels.ToSprite("Photo")).Rgba);
        Assert.Null(Pixels.Decode([0, 1, 2, 3]));
        driver.ExpectLog("can't be read");

        var felt = new Node("Canvas").Add<Canvas>().Node;
        // The green image covers the whole design area, so the first pixel of the capture must be
        // green.
        felt.Size = new(Stage.DesignWidth, Stage.DesignHeight);
        new Node("Felt", felt) { Size = felt.Size }.Add<Image>(image => image.Color = new Color(0, 1, 0));
        var screen = ScreenCapture.Take();
        Assert.Equal((Screen.Width, Screen.Height), (screen.Width, screen.Height));
        Assert.Equal([0, 255, 0, 255], screen.Rgba[..4]);
    }

    [Fact]
    public void Web_requests_finish_on_the_main_thread_with_status_bytes_and_errors()
    {
        using var server = new LoopbackServer(Echo);
        var file = Path.Combine(folder, "list.txt");
        File.WriteAllText(file, "42|1.0.1");

        var get = WebRequest.Get(server.Url("hello")).Send();
        var post = WebRequest.PostForm(server.Url("form"), [new("a", "1"), new("b", "x y")]).Send();
        var multipart = WebRequest.PostMultipart(server.Url("upload"),
            [MultipartSection.Field("id", "7"), new("pic", [1, 2, 3], "head.jpg", "image/jpeg")]).Send();
        var missing = WebRequest.Get(server.Url("missing")).Send();
        var local = WebRequest.Get(new Uri(file).AbsoluteUri).Send();
        var plain = WebRequest.Get(file).Send();
        // An unsupported scheme does not throw from Send; the request ends as failed like the
        // others.
        var bad = WebRequest.Get("ftp://nowhere/x").Send();
        // Not done straight after Send, however quick the server is, because requests finish while
        // frames run.
        Assert.False(get.IsDone);

        // Steps frames until the seven requests are done, with WorkerFrames as the limit so that a
        // stuck request fails the test instead of hanging it.
        driver.RunUntil(() => Waiting.AllDone(get, post, multipart, missing, local, plain, bad), Waiting.WorkerFrames);

        Assert.Equal((200, "GET /hello", ""), (get.Status, get.Text, get.Error));
        Assert.Equal("POST /form a=1&b=x+y", post.Text);
        Assert.Contains("name=id", multipart.Text, StringComparison.Ordinal);
        Assert.Contains("filename=head.jpg", multipart.Text, StringComparison.Ordinal);
        Assert.Equal((404, false), (missing.Status, missing.Succeeded));
        Assert.Contains("404", missing.Error, StringComparison.Ordinal);
        // A file address and a bare path both read the same file.
        Assert.Equal(("42|1.0.1", "42|1.0.1"), (local.Text, plain.Text));
        Assert.False(bad.Succeeded);
    }

    /// <summary>Answers with the method, path and body it was sent; 404 for "/missing".</summary>
    private static async Task Echo(HttpListenerContext context, LoopbackServer.Request request)
    {
        var path = context.Request.Url!.AbsolutePath;
        var text = request.Body.Length > 0 ? $"{request.Method} {path} {request.Body}" : $"{request.Method} {path}";
        // The status has to be set before the body is written, since the headers go out with the
        // first bytes.
        context.Response.StatusCode = path == "/missing" ? 404 : 200;
        await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(text));
        context.Response.Close();
    }

    private sealed class Plugin
    {
        public static string GetSystemyLanguage() => "en-GB";

        public bool IsInstallApp(string packageName) => packageName.Length > 0;

        /// <summary>
        /// The arguments are ignored and the reply is fixed. The names must match the node
        /// "SdkManager" and the method on Receiver, as the message is delivered by name.
        /// </summary>
        public void TakePhoto(int type, string fileName) =>
            NativeBridge.SendMessage("SdkManager", "AndroidToCorvel", "{\"tag\":\"takephoto\",\"code\":1}");
    }

    private sealed class Receiver : Component
    {
        public List<string> Messages { get; } = [];

        public void AndroidToCorvel(string json) => Messages.Add(json);
    }
}
