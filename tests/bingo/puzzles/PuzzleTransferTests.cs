/*
 * Checks the upload and download of puzzle records against a local FileServer that gives one fixed
 * answer. Each test sets the player id first, because the name of the transferred file is built
 * from it, then stores level 3 and starts a transfer through the helper. The helper drives the
 * game until the callback answers, after which the tests compare the requests the server saw with
 * the records left in the store.
 */
using Newtonsoft.Json;
using Spades.Shell;

namespace Bingo.Tests;

public sealed class PuzzleTransferTests
{
    private const string Stored = """{"3":{"IsReward":false,"IsFinish":false,"GetCount":1,"Detail":[1,0,0],"NowLevel":1}}""";

    [Fact]
    public void AnUploadThatTheServerAcceptsSendsEveryStoredRecord()
    {
        using var driver = new GameDriver();
        using var server = new FileServer(200, """{"SC":1,"EC":0}""");
        Register("p-42");
        StoreLevel3();
        // A null record is left out of the upload: the form must hold the text of Stored whole,
        // braces included, which an entry for level 4 would break.
        PDM.SetLevelData<PuzzleDeatil?>(BingoPuzzleManager.StoreKey, 4, null);

        var answers = Transfer(driver, BingoPuzzleManager.I.UploadPuzzleDetail);

        driver.ExpectLog("RequstServerHaveForm");
        Assert.Equal([true], answers);
        Assert.Equal("/upLoadGameFile", Assert.Single(server.Paths));
        var form = Assert.Single(server.Bodies);
        Assert.Contains("name=datakey_204_p-42.txt", form, StringComparison.Ordinal);
        Assert.Contains(Stored, form, StringComparison.Ordinal);
    }

    [Fact]
    public void ADownloadReplacesTheStoreWithTheServersCopy()
    {
        using var driver = new GameDriver();
        using var server = new FileServer(200, """{"5":{"IsReward":true,"IsFinish":true,"GetCount":2,"Detail":[1,1],"NowLevel":2},"6":null}""");
        Register("p 42");
        StoreLevel3();

        var answers = Transfer(driver, BingoPuzzleManager.I.DownloadPuzzleDeatil);

        Assert.Equal([true], answers);
        // The space in the id "p 42" has to be escaped as %20 in the request path.
        Assert.EndsWith("/datakey_204_p%2042.txt", Assert.Single(server.Paths));
        driver.ExpectLog("datakey_204_p%2042.txt");
        var record = BingoPuzzleManager.I.GetPuzzleDetail(5)!;
        Assert.Equal([1, 1], record.Detail.Select(b => (int)b));
        Assert.Equal((2, true), (record.NowLevel, record.IsFinish));
        // Level 3 is gone because the download replaces the store and does not merge into it. This
        // reads through PDM, since GetPuzzleDetail may create the record it is asked for. The null
        // entry for level 6 is dropped as well.
        Assert.Null(PDM.GetLevelData<PuzzleDeatil?>(BingoPuzzleManager.StoreKey, 3));
        Assert.Equal([5], PDM.GetCacheLevelData<PuzzleDeatil?>(BingoPuzzleManager.StoreKey)!.Keys);
    }

    /// <summary>
    /// The first four rows reach the server and fail on its answer: no JSON, an error status, a
    /// refusal, or no usable record. The others serve a good record but have an id that is refused
    /// before a request is made, so asks is false.
    /// </summary>
    [Theory]
    [InlineData(200, "<html>busy</html>", "p-42", true)]
    [InlineData(500, Stored, "p-42", true)]
    [InlineData(200, """{"SC":0,"EC":7}""", "p-42", true)]
    [InlineData(200, """{"6":null}""", "p-42", true)]
    [InlineData(200, Stored, "guest", false)]
    [InlineData(200, Stored, "", false)]
    [InlineData(200, Stored, "../p-42", false)]
    [InlineData(200, Stored, "p\"42", false)]
    [InlineData(200, Stored, "p\\42", false)]
    [InlineData(200, Stored, "p\n42", false)]
    public void EveryFailureAnswersFalseOnceAndKeepsTheStore(int status, string body, string id, bool asks)
    {
        using var driver = new GameDriver();
        // A download that went through would set IsReward.
        using var server = new FileServer(status, body.Replace("\"IsReward\":false", "\"IsReward\":true", StringComparison.Ordinal));
        Register(id);
        StoreLevel3();

        Assert.Equal([false], Transfer(driver, BingoPuzzleManager.I.UploadPuzzleDetail));
        Assert.Equal([false], Transfer(driver, BingoPuzzleManager.I.DownloadPuzzleDeatil));

        // One request for the upload and one for the download, or none when the id is refused.
        Assert.Equal(asks ? 2 : 0, server.Paths.Count);
        if (asks)
        {
            driver.ExpectLog("RequstServerHaveForm");
            driver.ExpectLog("DownloadFile");
        }
        var kept = BingoPuzzleManager.I.GetPuzzleDetail(3)!;
        Assert.False(kept.IsReward);
        Assert.Equal(1, kept.GetCount);
    }

    private static void Register(string id) => PlayerData.r.GameId = id;

    private static void StoreLevel3()
    {
        var levels = JsonConvert.DeserializeObject<Dictionary<int, PuzzleDeatil?>>(Stored);
        // Goes straight to the store, so GetCount 1 is there to be lost if a failed transfer
        // overwrites it.
        Assert.True(PDM.SetCacheLevelData(BingoPuzzleManager.StoreKey, levels));
    }

    private static List<bool> Transfer(GameDriver driver, Action<Action<bool>?> transfer)
    {
        var answers = new List<bool>();
        transfer(answers.Add);
        driver.RunUntil(() => answers.Count > 0);
        // Runs on after the first answer so that a second call of the callback would be caught in
        // the list.
        driver.RunFrames(5);
        return answers;
    }
}
