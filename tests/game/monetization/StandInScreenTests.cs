using Spades.Engine;
using Spades.Game.Tests.Screens;
using Spades.Monetization;
using Spades.StandIns;

namespace Spades.Tests.Monetization;

/// <summary>The test store's question and the stand-in ad, on screen from their templates, played by clicks.</summary>
public sealed class StandInScreenTests : IDisposable
{
    private readonly ScreenStage stage = new();
    private readonly PhoneStandIns phone;
    private readonly List<string> answers = [];

    public StandInScreenTests()
    {
        phone = PhoneStandIns.Install(Path.GetTempPath());
        // Gives only the sixth pack a price; other products get an empty one.
        phone.Billing.PriceOf = sku => sku.EndsWith("pack6", StringComparison.Ordinal) ? "$99.99" : "";
        phone.Billing.InitGoogleIAP("", """["com.tollenby.spades.coinspack6"]""");
        // Keeps code and product together, so a test can tell a purchase (1) from a refusal (0),
        // and see how many answers came.
        SDKManager.I.AddEvent("googleIap", (code, data) => answers.Add($"{code} {data}"));
        stage.RunFrames();
    }

    public void Dispose()
    {
        PhoneStandIns.Uninstall();
        stage.Dispose();
    }

    [Fact]
    public void The_test_store_names_the_product_and_price_says_it_charges_nothing_and_delivers_a_bought_one_once()
    {
        phone.Billing.Pay("com.tollenby.spades.coinspack6");
        stage.RunFrames();
        phone.Billing.Pay("com.tollenby.spades.coinspack6");
        stage.RunFrames();

        // The name is made from the last part of the product id: "coinspack6" becomes "Coinspack
        // 6".
        Assert.Equal("Coinspack 6", stage.NodeAt("TestStore/Content/Product").Get<Label>()!.Text);
        Assert.Equal("$99.99", stage.NodeAt("TestStore/Content/Price").Get<Label>()!.Text);
        Assert.Contains("Nothing is charged", stage.NodeAt("TestStore/Content/Note").Get<Label>()!.Text, StringComparison.Ordinal);
        stage.Keep("test-store");

        stage.Click("TestStore/Content/Buy");
        stage.RunFrames(3);
        phone.Billing.Pay("com.tollenby.spades.coinspack6");
        stage.RunFrames();
        stage.Click("TestStore/Content/Buy");
        stage.RunFrames(3);

        // The second Pay, made while the first was open, was ignored; the third is a purchase of its own.
        Assert.Equal(["1 com.tollenby.spades.coinspack6", "1 com.tollenby.spades.coinspack6"], answers);
        // The store closes itself once it has answered, or a later Pay would find it still open.
        Assert.Null(Stage.Current.FindNode("TestStore"));
    }

    /// <summary>
    /// Both ways out send code 0 with the product, so the caller hears of the refusal and is not
    /// left waiting.
    /// </summary>
    [Fact]
    public void Cancel_or_the_back_key_answer_that_nothing_was_bought()
    {
        phone.Billing.Pay("com.tollenby.spades.coinspack6");
        stage.RunFrames();
        stage.Click("TestStore/Content/Cancel");
        stage.RunFrames(2);
        phone.Billing.Pay("com.tollenby.spades.coinspack6");
        stage.RunFrames();
        stage.PressKey(Key.Escape);
        stage.RunFrames(2);

        Assert.Equal(["0 com.tollenby.spades.coinspack6", "0 com.tollenby.spades.coinspack6"], answers);
    }

    [Fact]
    public void An_ad_is_a_card_with_a_tip_that_its_close_button_ends_and_a_video_counts_down_to_its_reward()
    {
        IAd? interstitial = null;
        IAd? video = null;
        var closed = 0;
        var rewards = 0;
        phone.Ads.LoadInterstitial("", (ad, _) => interstitial = ad);
        phone.Ads.LoadRewarded("", (ad, _) => video = ad);
        stage.RunFrames();

        // Subscribed before Show, so that the closing can't be missed.
        interstitial!.Closed += () => closed++;
        interstitial.Show();
        stage.RunFrames();
        Assert.NotEmpty(stage.NodeAt("TestAd/Content/Tip").Get<Label>()!.Text);
        stage.Keep("test-ad");
        stage.Click("TestAd/Content/Close");
        stage.RunFrames();
        Assert.Equal(1, closed);
        Assert.Null(Stage.Current.FindNode("TestAd"));

        video!.Show((_, _) => rewards++);
        stage.RunSeconds(1);
        // One second into a five-second video leaves four. Only the start of the label is
        // compared, since more text may follow the number.
        Assert.StartsWith("Your reward in 4 s", stage.NodeAt("TestAd/Content/Countdown").Get<Label>()!.Text, StringComparison.Ordinal);
        // Brings the total to 5.1 s, just past the end. The video then pays and removes its card
        // without a click.
        stage.RunSeconds(4.1);

        Assert.Equal(1, rewards);
        Assert.Null(Stage.Current.FindNode("TestAd"));
    }

    // Shows ads until their tips come round again, and reads how the card breaks each one into lines.
    [Fact]
    public void Every_tip_of_the_ad_card_breaks_into_lines_that_end_with_more_than_one_word()
    {
        // Maps each tip to the lines the card broke it into, and tells by its keys when a tip
        // comes round again.
        var lines = new Dictionary<string, IReadOnlyList<string>>();
        // The repeat normally ends the loop; 50 is a ceiling, so that tips which never repeat
        // can't keep it running.
        for (var shown = 0; shown < 50; shown++)
        {
            IAd? ad = null;
            phone.Ads.LoadInterstitial("", (loaded, _) => ad = loaded);
            stage.RunFrames();
            ad!.Show();
            stage.RunFrames();
            var tip = stage.Text("TestAd/Content/Tip");
            // TryAdd returns false for a tip already seen, which means the round is complete.
            if (!lines.TryAdd(tip, stage.Lines("TestAd/Content/Tip")))
                break;

            stage.Click("TestAd/Content/Close");
            stage.RunFrames();
        }

        // With a single tip, the checks below would say little about the rotation.
        Assert.True(lines.Count > 1, $"The ads showed {lines.Count} tip.");
        Assert.All(lines, tip =>
        {
            Assert.True(tip.Value.Count > 1, $"\"{tip.Key}\" takes one line of the card.");
            Assert.True(tip.Value.Count <= 4, $"\"{tip.Key}\" takes {tip.Value.Count} lines of the card.");
            // The last line is trimmed first, so a space at its edge does not count as a gap
            // between two words.
            Assert.True(
                tip.Value[^1].Trim().Contains(' ', StringComparison.Ordinal),
                $"\"{tip.Key}\" ends with \"{tip.Value[^1]}\" alone on its line.");
        });
    }
}
