namespace CFramework.Tests;

public sealed class StoredRecordTests : IDisposable
{
    private readonly FrameworkDriver driver = new();

    public StoredRecordTests()
    {
        CFWCDatas.Set(null);
        AccountDataManager.Init("Guest");
    }

    public void Dispose()
    {
        CFWCDatas.Set(null);
        GameDataBaseManger.SaveAll(true);
        driver.Dispose();
    }

    [Fact]
    public void A_new_account_reads_a_default_record_and_stores_nothing_until_it_is_changed()
    {
        Assert.Empty(CFWCDatas.r.TouritstGuideData);
        driver.RunFrames(20);

        Assert.False(AccountDataManager.HasKey(CFWCDatas.saveKey));
        Assert.Equal(0, AccountDataManager.Version);
    }

    [Fact]
    public void Changes_in_one_frame_are_stored_once_next_frame_and_written_15_frames_later()
    {
        CFWCDatas.w.TouritstGuideData[1] = 1;
        CFWCDatas.w.TouritstGuideData[2] = -1;
        CFWCDatas.w.TouritstGuideData[3] = 1;
        Assert.False(AccountDataManager.HasKey(CFWCDatas.saveKey));

        // Asked for between frames, so the next frame is the second.
        driver.RunFrames(2);
        Assert.Equal("""{"TouritstGuideData":{"1":1,"2":-1,"3":1}}""", AccountDataManager.GetString(CFWCDatas.saveKey));
        driver.RunFrames(14);
        Assert.Equal(0, AccountDataManager.Version);
        driver.RunFrames();
        Assert.Equal(1, AccountDataManager.Version);
    }

    [Fact]
    public void A_dropped_record_is_read_again_from_the_store_and_its_deferred_save_is_void()
    {
        var dropped = CFWCDatas.w;
        dropped.TouritstGuideData[5] = 1;
        CFWCDatas.Clearn(false);
        dropped.TouritstGuideData[5] = 99;
        var again = CFWCDatas.r;

        Assert.NotSame(dropped, again);
        Assert.Equal(1, again.TouritstGuideData[5]);
        driver.RunFrames(2);
        Assert.Contains("\"5\":1", AccountDataManager.GetString(CFWCDatas.saveKey));

        CFWCDatas.Clearn(true);
        Assert.Equal(1, AccountDataManager.Version);
    }

    [Fact]
    public void After_an_account_change_each_account_keeps_its_own_records()
    {
        CFWCDatas.w.TouritstGuideData[7] = 1;
        ThingChecker.AddDoting("rated", "yes", isSave: false);
        CanSaveEventManager.I.AddEvent("gift", "10", isSave: true);
        ThingChecker.Save();

        AccountDataManager.Close();
        AccountDataManager.Init("Other");
        Assert.Empty(CFWCDatas.r.TouritstGuideData);
        Assert.False(ThingChecker.ThingIsDo("rated"));
        Assert.False(CanSaveEventManager.I.CheckHaveEvent("gift"));

        AccountDataManager.Close();
        AccountDataManager.Init("Guest");
        Assert.Equal(1, CFWCDatas.r.TouritstGuideData[7]);
        Assert.True(ThingChecker.ThingIsDo("rated"));
        Assert.Equal("10", CanSaveEventManager.I.GetEvent("gift", false, false)?.data);
    }

    [Fact]
    public void What_is_read_while_the_store_is_closed_is_read_again_once_it_opens_and_overwrites_nothing()
    {
        CFWCDatas.w.TouritstGuideData[7] = 1;
        ThingChecker.AddDoting("rated", "yes", isSave: true);
        CanSaveEventManager.I.AddEvent("gift", "10", isSave: true);
        driver.RunFrames();
        AccountDataManager.Close();

        // Read and changed while closed, with saves asked for that come due only once the store is open again.
        Assert.Empty(CFWCDatas.w.TouritstGuideData);
        Assert.False(ThingChecker.ThingIsDo("rated"));
        CanSaveEventManager.I.AddEvent("lost", "1", isSave: true);
        AccountDataManager.Init("Guest");
        driver.RunFrames(20);

        Assert.Equal(1, CFWCDatas.r.TouritstGuideData[7]);
        Assert.True(ThingChecker.ThingIsDo("rated"));
        Assert.Equal("10", CanSaveEventManager.I.GetEvent("gift", false, false)?.data);
        Assert.False(CanSaveEventManager.I.CheckHaveEvent("lost"));
        CanSaveEventManager.I.AddEvent("next", "2", isSave: false);
        Assert.Equal(2, CanSaveEventManager.I.GetEvent("next", false, false)?.id);

        // And what the file holds is the same.
        AccountDataManager.Close();
        AccountDataManager.Init("Guest");
        Assert.Equal(1, CFWCDatas.r.TouritstGuideData[7]);
        Assert.True(ThingChecker.ThingIsDo("rated"));
        Assert.Equal("10", CanSaveEventManager.I.GetEvent("gift", false, false)?.data);
    }

    [Fact]
    public void A_row_list_is_cached_once_read_and_stored_whole()
    {
        GameDataBaseManger.SaveData("Items", [new Row(1), new Row(2), new Row(3)]);
        var first = GameDataBaseManger.ReadData<Row>("Items");
        GameDataBaseManger.InsertData("Items", new Row(4), isSave: false);
        Assert.Same(first, GameDataBaseManger.ReadData<Row>("Items"));

        GameDataBaseManger.InsertData("Items", new Row(5), isSave: true);
        GameDataBaseManger.SaveAll(true);

        Assert.Equal([1, 2, 3, 4, 5], GameDataBaseManger.ReadData<Row>("Items")!.Select(row => row.Value));
        var even = GameDataBaseManger.ReadData<Row>("Items", row => row.Value % 2 == 0)!;
        Assert.Equal([2, 4], even.Select(row => row.Value));
        Assert.Equal(20, AccountDataManager.GetBytes("GameDataBase_Items_0")!.Length);
    }

    [Fact]
    public void A_list_passed_in_replaces_the_cached_one_and_with_neither_nothing_is_stored()
    {
        GameDataBaseManger.InsertData("Items", new Row(1), isSave: true);
        GameDataBaseManger.SaveData("Items", [new Row(9)]);
        GameDataBaseManger.SaveAll(true);
        Assert.Equal([9], GameDataBaseManger.ReadData<Row>("Items")!.Select(row => row.Value));

        GameDataBaseManger.SaveData<Row>("Items", null, 1);
        Assert.False(AccountDataManager.HasKey("GameDataBase_Items_1"));

        GameDataBaseManger.DeleteData<Row>("Items", null, isSave: true);
        Assert.Equal([], AccountDataManager.GetBytes("GameDataBase_Items_0")!);
    }

    [Fact]
    public void Events_are_taken_oldest_first_and_ids_go_on_after_a_restart()
    {
        var events = CanSaveEventManager.I;
        events.AddEvent("A", "1", false);
        events.AddEvent("B", "2", false);
        events.AddEvent("A", "3", true);

        Assert.Equal(1, events.GetEvent("A", isRemove: true, isSave: false)?.id);
        var taken = events.GetEvents("B", false, false).Concat(events.GetEvents("A", true, true));
        Assert.Equal([2, 3], taken.Select(item => item.id));

        driver.RunFrames();
        AccountDataManager.Close();
        AccountDataManager.Init("Guest");
        events.AddEvent("C", "4", false);
        Assert.Equal(4, events.GetEvent("C", false, false)?.id);
    }

    private sealed class Row : IGameDataBase
    {
        public Row()
        {
        }

        public Row(int value) => Value = value;

        public int Value { get; private set; }

        public void ReadLine(ByteReader buffer) => Value = buffer.ReadInt();

        public void WriteLine(ByteWriter buffer) => buffer.Write(Value);
    }
}
