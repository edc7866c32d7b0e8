using CFramework;
using Spades.Engine;
using Spades.Monetization;
using Spades.Shell;
using Spades.StandIns;
using Spades.Tests.Shell;

namespace Spades.Tests.Monetization;

public sealed class BridgeTests : IDisposable
{
    private readonly ShellDriver driver = new();
    private readonly PhoneStandIns phone;
    /// <summary>
    /// Read after the driver is built, because field initializers run in order, and before a test
    /// can swap the facts.
    /// </summary>
    private readonly DeviceFacts savedFacts = Device.Facts;

    public BridgeTests()
    {
        phone = PhoneStandIns.Install(ProjectDefine.LogPath);
        driver.RunFrames();
    }

    private static SDKManager Sdk => SDKManager.I;

    public void Dispose()
    {
        PhoneStandIns.Uninstall();
        Device.Facts = savedFacts;
        AppConfigs.CollectCrashInfo = true;
        Links.Opener = null;
        driver.Dispose();
    }

    /// <summary>
    /// A missing code reads as 0 and missing data as empty text, hence "0 " with its trailing
    /// space. A foreign tag, no tag, broken JSON and an empty answer reach no handler and must not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("""{"tag":"googleIap","code":1,"data":"com.tollenby.spades.bank1"}""", "1 com.tollenby.spades.bank1")]
    [InlineData("""{"tag":"googleIap"}""", "0 ")]
    [InlineData("""{"tag":"other","code":1}""", null)]
    [InlineData("""{"code":1}""", null)]
    [InlineData("not json", null)]
    [InlineData("", null)]
    public void A_native_answer_reaches_the_one_handler_of_its_tag(string answer, string? received)
    {
        var got = new List<string>();
        // Registered first under the same tag. Were it still called, "replaced" would appear in
        // the list and break the equality below.
        Sdk.AddEvent("googleIap", (_, _) => got.Add("replaced"));
        Sdk.AddEvent("googleIap", (code, data) => got.Add($"{code} {data}"));

        Sdk.AndroidToCorvel(answer);

        Assert.Equal(received is null ? [] : [received], got);
        driver.ExpectLog("AndroidToCorvel message");
    }

    /// <summary>
    /// Init runs twice here: with collection off it binds the plug-in but leaves the crash folder
    /// null, and with it on the second call sets the folder. Repeating Init must therefore stay
    /// possible.
    /// </summary>
    [Fact]
    public void Init_binds_the_plug_in_and_installs_the_crash_handler_only_when_crashes_are_collected()
    {
        AppConfigs.CollectCrashInfo = false;
        Sdk.Init();
        Assert.NotNull(Sdk.sdkManager);
        Assert.Null(phone.CrashHandler.Folder);

        AppConfigs.CollectCrashInfo = true;
        Sdk.Init();
        Assert.Equal(ProjectDefine.LogPath, phone.CrashHandler.Folder);

        // The reported text must end up in a crash file. Assert.Single also demands that the log
        // folder holds exactly one such file.
        Sdk.TestException("checking");
        Assert.Contains("checking", File.ReadAllText(Assert.Single(Directory.GetFiles(ProjectDefine.LogPath, "crash-*.txt"))), StringComparison.Ordinal);
        driver.ExpectLog("SetExceptionHandler succeed!");
        driver.ExpectLog("the native class is bound");
    }

    [Fact]
    public void A_chosen_picture_comes_back_as_a_square_jpeg_and_then_the_photo_callback_runs()
    {
        Sdk.Init();
        var source = Path.Combine(driver.Root, "wide.png");
        // A plain 40 by 20 picture with four bytes a pixel. The result is expected at 20 by 20,
        // the length of its shorter side.
        File.WriteAllBytes(source, new Pixels(40, 20, Enumerable.Repeat((byte)200, 40 * 20 * 4).ToArray()).EncodePng());
        var target = Path.Combine(ProjectDefine.GameTempTextureDir, ProjectDefine.GameTempTextureName);
        phone.Sdk.PickPicture = chosen => chosen(source);
        var taken = 0;

        Sdk.TakePhoto(2, target, () => taken++);
        // The callback is the signal that the photo is ready, so the target is read only after it
        // has run.
        driver.RunUntil(() => taken == 1, maxFrames: 60);

        var photo = Pixels.Decode(File.ReadAllBytes(target))!;
        Assert.Equal((20, 20), (photo.Width, photo.Height));
        // FF D8 are the bytes that open a JPEG stream, so the PNG was re-encoded and not just
        // copied.
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(target)[..2]);
        ClaimInit();
        driver.ExpectLog("AndroidToCorvel message");
    }

    /// <summary>
    /// Null stands for a cancelled picker, and words.txt for a file that exists but does not
    /// decode. Both leave the target unwritten and the callback uncalled; the second also logs why.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("words.txt")]
    public void Cancelling_or_choosing_no_picture_writes_nothing_and_calls_nothing(string? chosenName)
    {
        Sdk.Init();
        var chosen = chosenName is null ? null : Path.Combine(driver.Root, chosenName);
        if (chosen is not null)
            File.WriteAllText(chosen, "not a picture");
        phone.Sdk.PickPicture = answer => answer(chosen);
        var target = Path.Combine(driver.Root, "photo", "temp.jpg");
        var taken = 0;

        Sdk.TakePhoto(2, target, () => taken++);
        driver.RunFrames(10);

        Assert.Equal(0, taken);
        Assert.False(File.Exists(target));
        ClaimInit();
        if (chosen is not null)
        {
            driver.ExpectLog("The picture can't be read");
            driver.ExpectLog("is no picture");
        }
    }

    private void ClaimInit()
    {
        driver.ExpectLog("native class is bound");
        driver.ExpectLog("SetExceptionHandler succeed!");
    }

    /// <summary>
    /// An unescaped &amp; would end the subject early and a # would cut off the rest of the link.
    /// Spaces become %20, and the = inside the body becomes %3D so that it can't pass for a
    /// separator.
    /// </summary>
    [Fact]
    public void A_mail_escapes_each_value_on_its_own()
    {
        Uri? opened = null;
        Links.Opener = uri => opened = uri;

        Sdk.SendEmail("help@example.com", "Spades & more #1", "a=b&c");

        Assert.Equal("mailto:help@example.com?subject=Spades%20%26%20more%20%231&body=a%3Db%26c", opened!.AbsoluteUri);
    }

    [Fact]
    public void The_device_id_of_a_phone_is_the_md5_of_its_identifier_and_the_plug_in_answers_device_facts()
    {
        // An identifier of "n/a" yields an empty id here, before Init has run. The changed copy
        // keeps its mobile flag and language for the later assertions.
        Device.Facts = Device.Facts with { IsMobile = true, DeviceId = "n/a", Language = "zh-HK" };
        Assert.Equal("", Sdk.GetMacAddr());

        Device.Facts = Device.Facts with { DeviceId = "device" };
        Sdk.Init();

        Assert.Equal("913f9c49dcb544e2087cee284f4a00b7", Sdk.GetMacAddr());
        Assert.Equal("zh-HK", Sdk.GetSystemLanguage());
        Assert.False(Sdk.IsInstallApp("com.tollenby.other"));
        ClaimInit();
    }
}
