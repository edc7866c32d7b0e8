/*
 * Checks how head picture ids are read and how custom pictures are downloaded, uploaded, cached
 * and chosen from the phone. An id starting with 0 gives a built-in number, and one starting with
 * 1 gives the MD5 that names a file in the cache folder. The network tests point the static
 * resource server settings at a loopback server before they ask for a picture, then step frames
 * until the callback has run. Dispose restores those settings.
 */
using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Tests.Shell;

public sealed class HeadPictureTests : IDisposable
{
    private const string Md5 = "0123456789abcdef0123456789abcdef";

    private readonly ShellDriver driver = new();
    private readonly (string, int) savedServer = (AppConfigs.ResServerIp, AppConfigs.ResServerPort);

    // The web loader reports each request as a warning.
    public HeadPictureTests() => AppConfigs.logLevel = LogLevel.Exception;

    public void Dispose()
    {
        driver.Dispose();
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = savedServer;
    }

    /// <summary>
    /// The file name comes from the id, so what follows the 1 must be exactly 32 hex digits, in
    /// either case. The path, the 31 digits and the final "g" give null, and so does a built-in id.
    /// </summary>
    [Theory]
    [InlineData("1" + Md5, Md5 + ".jpg")]
    [InlineData("1" + "0123456789ABCDEF0123456789ABCDEF", "0123456789ABCDEF0123456789ABCDEF.jpg")]
    [InlineData("1../../../etc/passwd", null)]
    [InlineData("1" + "0123456789abcdef0123456789abcde", null)]
    [InlineData("1" + "0123456789abcdef0123456789abcdeg", null)]
    [InlineData("01", null)]
    [InlineData("", null)]
    public void Only_an_id_with_a_real_md5_names_a_cached_picture(string id, string? file) =>
        Assert.Equal(file, PCF.CustomHeadPicFile(id));

    /// <summary>
    /// The digits after the leading 0 are the number, so "012" gives 12. With no digits, a
    /// non-digit or a custom id the result is -1.
    /// </summary>
    [Theory]
    [InlineData("01", 1)]
    [InlineData("012", 12)]
    [InlineData("0x", -1)]
    [InlineData("1" + Md5, -1)]
    [InlineData("0", -1)]
    public void A_built_in_picture_id_gives_its_number(string id, int index) =>
        Assert.Equal(index, PCF.GetHeadPicLocalIndex(id));

    [Fact]
    public void A_picture_not_cached_is_downloaded_once_and_then_served_from_the_cache()
    {
        // Two by two pixels at four bytes each make the 16 bytes.
        var picture = new Pixels(2, 2, [.. Enumerable.Repeat((byte)200, 16)]).EncodeJpeg();
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, picture));
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = ("127.0.0.1", server.Port);
        var shown = new List<Sprite?>();

        PCF.LoadHeadPic(shown.Add, "1" + Md5);
        RunUntil(() => shown.Count == 1);
        // The second call gets its sprite too, but the server must still have seen a single
        // request, so this one came from the cache.
        PCF.LoadHeadPic(shown.Add, "1" + Md5);
        RunUntil(() => shown.Count == 2);

        Assert.All(shown, sprite => Assert.NotNull(sprite));
        Assert.Equal(["/download/Pics/" + Md5 + ".jpg"], server.Requests.Select(request => request.Path));
        Assert.True(File.Exists(ProjectDefine.HeadPicLocalCacheDir + Md5 + ".jpg"));
    }

    [Theory]
    [InlineData("x1")]
    [InlineData("1nothex")]
    public void An_id_of_another_form_asks_for_nothing(string id)
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, []));
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = ("127.0.0.1", server.Port);
        var called = false;

        PCF.LoadHeadPic(_ => called = true, id);
        // Nothing is expected to happen, so there is no condition to wait for; a fixed number of
        // frames gives a wrong request the chance to show.
        driver.RunFrames(30);

        Assert.False(called);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void An_upload_answered_with_no_md5_fails()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Serve(context, "../../x"u8.ToArray()));
        (AppConfigs.ResServerIp, AppConfigs.ResServerPort) = ("127.0.0.1", server.Port);
        (bool, string)? answer = null;

        // The answer stays null until the callback runs, which tells "not yet" apart from a
        // failure reported as (false, "").
        LoginManager.I.UpLoadHeadPicToMyServer(new Pixels(1, 1, [1, 2, 3, 255]), (ok, md5) => answer = (ok, md5));
        RunUntil(() => answer is not null);

        Assert.Equal((false, ""), answer);
        // The server's text would become a file name, so a reply that is no MD5 must not even
        // create the cache folder.
        Assert.False(Directory.Exists(ProjectDefine.HeadPicLocalCacheDir));
    }

    [Fact]
    public void A_chosen_photo_becomes_a_custom_picture_cached_by_its_md5_and_cancelling_changes_nothing()
    {
        var phone = PhoneStandIns.Install(ProjectDefine.LogPath);
        try
        {
            SDKManager.I.Init();
            driver.RunFrames();
            var source = Path.Combine(driver.Root, "portrait.png");
            File.WriteAllBytes(source, new Pixels(30, 50, [.. Enumerable.Repeat((byte)120, 30 * 50 * 4)]).EncodePng());
            var answers = new List<(bool, string)>();

            // A null path is how the picker reports a cancel; the callback is then not called at
            // all, not even with false.
            phone.Sdk.PickPicture = answer => answer(null);
            PCF.LocalCoustomHeadPic((ok, id) => answers.Add((ok, id)));
            driver.RunFrames(30);
            Assert.Empty(answers);

            phone.Sdk.PickPicture = answer => answer(source);
            PCF.LocalCoustomHeadPic((ok, id) => answers.Add((ok, id)));
            RunUntil(() => answers.Count == 1);

            var (isOk, picture) = answers[0];
            Assert.True(isOk);
            // Dropping the leading 1 from the id leaves the MD5 that names the file.
            var cached = File.ReadAllBytes(ProjectDefine.HeadPicLocalCacheDir + picture[1..] + ".jpg");
            // The MD5 is that of the cached JPEG's bytes, not of the chosen PNG, so the id can be
            // checked against the file.
            Assert.Equal("1" + EncryptHelper.MD5Bytes(cached), picture);
            // The 30 by 50 photo becomes a square of its shorter side. Bytes that do not decode
            // give (0, 0) and fail.
            Assert.Equal((30, 30), Pixels.Decode(cached) is { } square ? (square.Width, square.Height) : default);
            Sprite? shown = null;
            PCF.LoadHeadPic(sprite => shown = sprite, picture);
            RunUntil(() => shown is not null);
            // Showing the picture reads the file already there, so the folder still holds just
            // one.
            Assert.Single(Directory.GetFiles(ProjectDefine.HeadPicLocalCacheDir));
        }
        finally
        {
            PhoneStandIns.Uninstall();
        }
    }

    private void RunUntil(Func<bool> condition)
    {
        // The limit makes a missing answer fail instead of hanging the run.
        for (var frame = 0; !condition(); frame++)
        {
            // The loopback server answers in real time, between these frames.
            Assert.True(frame < 3600, "No answer after 3600 frames.");
            Thread.Sleep(1);
            driver.RunFrames();
        }
    }
}
