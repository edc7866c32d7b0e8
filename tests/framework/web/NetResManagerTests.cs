/*
 * Runs the web resource manager against a local server that returns prepared answers and records
 * its requests. Each test issues calls with callbacks, lets the driver run frames until the
 * expected number of answers has come, and then compares the answers with what the server saw. The
 * manager is reached through its shared instance, while the driver and the server are made anew
 * for each test.
 */
namespace CFramework.Tests;

public sealed class NetResManagerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly AnsweringServer server = new();

    public NetResManagerTests()
    {
        AppConfigs.logLevel = LogLevel.Exception;
        // The paths /none.png and /nowhere get no answer here on purpose; tests use them as
        // failing addresses.
        server.Answer("/pic.png", Png());
        server.Answer("/bytes", "payload");
        server.Answer("/upload", "uploaded");
    }

    private static NetResMannager Web => NetResMannager.I;

    public void Dispose()
    {
        server.Dispose();
        driver.Dispose();
    }

    [Fact]
    public void Callers_of_one_picture_share_one_request_and_then_the_kept_sprite()
    {
        var got = new List<(string, Sprite?)>();
        Web.LoadSprite(server.BaseUrl + "pic.png", sprite => got.Add(("first", sprite)));
        Web.LoadSprite(server.BaseUrl + "pic.png", sprite => got.Add(("second", sprite)));
        driver.RunUntilLoaded(() => got.Count == 2);

        // A null callback must be accepted for a picture that is already kept.
        Web.LoadSprite(server.BaseUrl + "pic.png", null);
        // No frame runs between this call and the assertions, so the kept sprite has to be handed
        // over within the call itself.
        Web.LoadSprite(server.BaseUrl + "pic.png", sprite => got.Add(("cached", sprite)));

        Assert.Equal(["first", "second", "cached"], got.Select(each => each.Item1));
        Assert.NotNull(got[0].Item2);
        Assert.All(got, each => Assert.Same(got[0].Item2, each.Item2));
        Assert.Equal(1, server.CountOf("/pic.png"));
    }

    [Fact]
    public void A_failed_picture_answers_null_keeps_nothing_and_is_tried_again()
    {
        var got = new List<Sprite?>();
        Web.LoadSprite(server.BaseUrl + "none.png", got.Add);
        driver.RunUntilLoaded(() => got.Count == 1);
        // The second request is made only after the first has failed; made earlier, it could share
        // the first request and the count of 2 would prove nothing.
        Web.LoadSprite(server.BaseUrl + "none.png", got.Add);
        driver.RunUntilLoaded(() => got.Count == 2);

        Assert.Equal([null, null], got);
        Assert.Equal(2, server.CountOf("/none.png"));
    }

    [Fact]
    public void A_failing_byte_callback_is_logged_and_the_others_still_hear()
    {
        var got = new List<string>();
        // The throwing callback is registered first, so the second one is heard only if the
        // exception is caught for each callback separately.
        Web.RequestWebServer(server.BaseUrl + "bytes", (_, _) => throw new InvalidOperationException("caller failed"));
        Web.RequestWebServer(server.BaseUrl + "bytes", (ok, bytes) => got.Add($"{ok} {bytes.Utf8ToString()}"));
        driver.RunUntilLoaded(() => got.Count == 1);

        Assert.Equal(["True payload"], got);
        Assert.Equal(1, server.CountOf("/bytes"));
        driver.ExpectLog("Execute LoadSprite Error url:" + server.BaseUrl + "bytes");
    }

    [Fact]
    public void Uploads_send_picture_and_file_parts_and_empty_data_sends_nothing()
    {
        var answers = new List<string>();
        Web.UpLoadPic(server.BaseUrl + "upload", [], (ok, text) => answers.Add($"{ok} '{text}'"));
        // Checked before any frame runs: empty data is refused within the call, with false and an
        // empty text.
        Assert.Equal(["False ''"], answers);

        // The bytes begin with the JPEG signature, yet the part is expected under the name Pic.dat
        // with a general binary type; the PNG upload below gets its extension added to the given
        // name.
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 5];
        Web.UpLoadPic(server.BaseUrl + "upload", jpeg, (ok, text) => answers.Add($"{ok} {text}"));
        Web.UpLoadFile(server.BaseUrl + "upload", Png(), "Head", (ok, text) => answers.Add($"{ok} {text}"));
        driver.RunUntilLoaded(() => answers.Count == 3);

        Assert.Equal(["False ''", "True uploaded", "True uploaded"], answers);
        var bodies = server.Requests.Select(request => request.Body).ToList();
        Assert.Contains(bodies, body => body.Contains("filename=Pic.dat", StringComparison.Ordinal)
            && body.Contains("application/octet-stream", StringComparison.Ordinal));
        Assert.Contains(bodies, body => body.Contains("filename=Head.png", StringComparison.Ordinal)
            && body.Contains("name=GameName", StringComparison.Ordinal));
    }

    [Fact]
    public void An_icon_is_set_only_on_an_image_that_still_exists_and_a_text_post_answers_the_body()
    {
        var kept = new Node("kept").Add<Image>();
        var gone = new Node("gone").Add<Image>();
        var answers = new List<string>();
        Web.SetIcon(server.BaseUrl + "pic.png", kept);
        Web.SetIcon(server.BaseUrl + "pic.png", gone);
        // Destroyed while the picture is still on its way, so the answer meets an image that no
        // longer exists.
        gone.Node.Destroy();
        Web.PostRequest(server.BaseUrl + "upload", "a=1", (ok, text) => answers.Add($"{ok} {text}"));
        Web.PostRequest(server.BaseUrl + "nowhere", "a=1", (ok, text) => answers.Add($"{ok}"));

        driver.RunUntilLoaded(() => kept.Sprite is not null && answers.Count == 2);

        // Sorted because the two posts may be answered in either order.
        Assert.Equal(["False", "True uploaded"], answers.Order());
        Assert.Null(gone.Sprite);
        Assert.Contains(server.Requests, request => request.Method == "POST" && request.Body == "a=1");
    }

    /// <summary>
    /// Two by two pixels of four bytes each make the 16 bytes.
    /// </summary>
    private static byte[] Png() => new Pixels(2, 2, new byte[16]).EncodePng();
}
