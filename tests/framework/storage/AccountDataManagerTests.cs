/*
 * Tests how AccountDataManager keeps a player's values in a versioned main file, a .cp backup that
 * follows a second later, and .broken copies of files it couldn't read. The store is static: the
 * constructor opens it for one account in the driver's new folder, and the driver's Dispose closes
 * it. Tests change values, step the clock so that delayed writes come due, then reopen the store
 * or read its files. Kill drops what is pending, while Reopen closes in order and so writes it
 * first.
 */
namespace CFramework.Tests;

public sealed class AccountDataManagerTests : IDisposable
{
    private const string Account = "Guest";

    private readonly FrameworkDriver driver = new();

    /// <summary>
    /// Field initialisers run before this body, so the driver has already pointed the device's data
    /// path at the test's own folder.
    /// </summary>
    public AccountDataManagerTests() => AccountDataManager.Init(Account);

    private static string Folder => AccountDataManager.AccountDataDir + Account + "/";

    private static string Main => Folder + "gameData.gb";

    private static string Backup => Main + ".cp";

    public void Dispose()
    {
        // The ban is static and would carry over into the next test; it is lifted before the
        // driver closes the store.
        AccountDataManager.banSave = false;
        driver.Dispose();
    }

    [Fact]
    public void A_first_write_makes_version_1_and_a_backup_follows_a_second_later()
    {
        Assert.True(AccountDataManager.IsInit);
        // Opening the store creates nothing on disk; the folder comes with the first write.
        Assert.False(Directory.Exists(Folder));

        AccountDataManager.SetLong("coins", 200, immediately: true);
        Assert.Equal(1, AccountDataManager.GetFileVersion(Main));
        Assert.False(File.Exists(Backup));

        driver.RunSeconds(1.1);
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Backup));
    }

    [Fact]
    public void Changes_within_the_delay_reach_the_file_in_one_write()
    {
        for (var n = 0; n < 10; n++)
            AccountDataManager.SetLong($"key{n}", n);

        // A delayed save comes due on the 16th frame: after 15 there is no file, and one frame
        // later there is. Version 1 after ten changes proves a single write.
        driver.RunFrames(15);
        Assert.False(File.Exists(Main));
        driver.RunFrames();

        Assert.Equal(1, AccountDataManager.GetFileVersion(Main));
        Reopen();
        Assert.Equal(9, AccountDataManager.GetLong("key9"));
    }

    [Fact]
    public void An_immediate_save_cancels_the_pending_one_and_frees_its_turn()
    {
        AccountDataManager.SetLong("a", 1);
        AccountDataManager.SaveData(true);
        // Twenty frames outlast the delay of 16, so a pending save that was not cancelled would
        // have raised the version to 2.
        driver.RunFrames(20);
        Assert.Equal(1, AccountDataManager.Version);

        AccountDataManager.SetLong("a", 2);
        // The cancelled save must not block the next one: this change gets its own 16 frames and
        // writes version 2.
        driver.RunFrames(16);
        Assert.Equal(2, AccountDataManager.Version);
    }

    [Fact]
    public void A_key_takes_the_kind_of_its_last_setter()
    {
        AccountDataManager.SetLong("k", 5);
        AccountDataManager.SetString("k", "text");
        AccountDataManager.SetBytes("block", [1, 2]);
        AccountDataManager.SetString("none", null);
        AccountDataManager.SetBytes("empty", null);
        AccountDataManager.SetFloat("ratio", 0.5f);

        Assert.Equal("text", AccountDataManager.GetString("k", "default"));
        Assert.Throws<InvalidCastException>(() => AccountDataManager.GetLong("k"));
        // A key that exists with another kind gives null here, not the default, which is kept for
        // absent keys. Number getters throw instead.
        Assert.Null(AccountDataManager.GetString("block", "default"));
        Assert.Equal("default", AccountDataManager.GetString("absent", "default"));
        Assert.Equal(0.5f, AccountDataManager.GetFloat("ratio"));

        Reopen();
        // Null doesn't survive the file: text comes back as an empty string and bytes as an empty
        // array.
        Assert.Equal("", AccountDataManager.GetString("none"));
        Assert.Equal([], AccountDataManager.GetBytes("empty")!);
        Assert.Equal([1, 2], AccountDataManager.GetBytes("block"));
    }

    [Fact]
    public void A_closed_store_answers_defaults_and_refuses_changes()
    {
        AccountDataManager.Close();

        AccountDataManager.SetLong("coins", 1);

        Assert.Equal(7, AccountDataManager.GetLong("coins", 7));
        Assert.False(AccountDataManager.HasKey("coins"));
        driver.ExpectLog("AccountDataManager not init");
    }

    [Fact]
    public void An_entry_never_stamped_is_old_and_a_stamped_one_ages_with_the_clock()
    {
        AccountDataManager.SetLong("never", 1);
        AccountDataManager.SetLong("stamped", 1);
        AccountDataManager.SetKeyTime("stamped", WallClock.Now);

        // Without a time stamp the entry counts as too old even for a limit of an hour, and the
        // flag has it deleted.
        Assert.True(AccountDataManager.CheckIsOutTime("never", 3600, isOutTimeDelete: true));
        Assert.False(AccountDataManager.HasKey("never"));
        Assert.False(AccountDataManager.CheckIsOutTime("stamped", 60, isOutTimeDelete: true));

        // 61 seconds pass the limit of 60. With the delete flag off, the answer is true but the
        // entry stays.
        driver.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.True(AccountDataManager.CheckIsOutTime("stamped", 60, isOutTimeDelete: false));
        Assert.True(AccountDataManager.HasKey("stamped"));
    }

    [Fact]
    public void After_delete_all_a_restart_before_the_write_finds_the_backup()
    {
        AccountDataManager.SetLong("coins", 200, immediately: true);
        driver.RunSeconds(1.1);

        AccountDataManager.DeleteAll();
        Assert.False(File.Exists(Main));
        // DeleteAll removes the main file at once but leaves the backup, and the kill comes before
        // the emptied store is written. The next Init therefore finds 200 again.
        Kill();
        AccountDataManager.Init(Account);

        Assert.Equal(200, AccountDataManager.GetLong("coins"));
    }

    [Fact]
    public void With_saving_banned_nothing_is_written()
    {
        AccountDataManager.SetLong("coins", 200, immediately: true);
        var before = File.ReadAllBytes(Main);

        AccountDataManager.banSave = true;
        // The ban has to hold on three ways to the file: the delayed save, the immediate one and
        // the save on closing.
        AccountDataManager.SetLong("coins", 1);
        AccountDataManager.SaveData(true);
        AccountDataManager.Close();

        Assert.Equal(before, File.ReadAllBytes(Main));
    }

    [Fact]
    public void Quitting_writes_what_is_still_pending()
    {
        AccountDataManager.SetLong("coins", 300);

        // Disposing the stage stands for quitting: the store closes itself and writes the change
        // whose 16 frames have not run.
        driver.Stage.Dispose();

        Assert.False(AccountDataManager.IsInit);
        // The file is decoded directly, since a closed store would answer with defaults.
        var table = AccountDataManager.ReadDataCache(File.ReadAllBytes(Main), out _);
        Assert.Equal(300L, table["coins"].data);
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../other")]
    [InlineData("a\\b")]
    [InlineData("c:")]
    [InlineData("")]
    public void An_account_id_that_is_no_plain_folder_name_is_refused(string id)
    {
        // The constructor has already opened an account. Without this Close, IsInit could be true
        // from that one and say nothing about the refused id.
        AccountDataManager.Close();

        AccountDataManager.Init(id);

        Assert.False(AccountDataManager.IsInit);
        driver.ExpectLog("refuses the account id");
    }

    [Fact]
    public void A_main_file_cut_at_any_byte_gives_way_to_the_previous_state()
    {
        var (previous, last) = WriteTwoStates();
        var whole = File.ReadAllBytes(Main);

        for (var length = 0; length < whole.Length; length++)
        {
            File.WriteAllBytes(Main, whole[..length]);
            // Both files are laid out anew on each pass, because Init copies the backup over a
            // main file it can't read, and the next cut would otherwise start from a repaired
            // pair.
            File.WriteAllBytes(Backup, previous);
            AccountDataManager.Init(Account);

            Assert.Equal(1, AccountDataManager.GetLong("state"));
            Kill();
        }

        // The uncut file must still win over the backup, which shows that the loop's results come
        // from the cuts.
        File.WriteAllBytes(Main, last);
        AccountDataManager.Init(Account);
        Assert.Equal(2, AccountDataManager.GetLong("state"));
        driver.ExpectLog("the backup is read instead");
    }

    [Theory]
    [InlineData(12, 0xFF)]   // the entry count
    [InlineData(16, 0x7F)]   // the first key's length
    [InlineData(-1, 0x01)]   // a byte left over after the entries
    public void A_main_file_damaged_at_its_length_gives_way_to_the_backup(int offset, byte damage)
    {
        var (previous, last) = WriteTwoStates();
        // A negative offset swaps the last byte for two damage bytes, so the file grows by one.
        // Otherwise one byte is overwritten: 0xFF at 12 turns the count of 2 into 255, and 0x7F at
        // 16 makes the first key claim 127 bytes.
        var damaged = offset < 0 ? [.. last[..^1], damage, damage] : (byte[])last.Clone();
        if (offset >= 0)
            damaged[offset] = damage;
        // The first four bytes hold the file's total length. They are set to match the damaged
        // array, so the length check passes and the fault has to be found while reading the
        // entries.
        BitConverter.TryWriteBytes(damaged.AsSpan(0, 4), damaged.Length);
        File.WriteAllBytes(Main, damaged);
        File.WriteAllBytes(Backup, previous);

        AccountDataManager.Init(Account);

        Assert.Equal(1, AccountDataManager.GetLong("state"));
        // The backup has been copied over the main file, and the damaged bytes are kept under
        // .broken.
        Assert.Equal(previous, File.ReadAllBytes(Main));
        Assert.Equal(damaged, File.ReadAllBytes(Main + ".broken"));
        driver.ExpectLog("The store");
    }

    [Fact]
    public void With_both_files_damaged_the_store_opens_empty_keeps_them_aside_and_replaces_both()
    {
        WriteTwoStates();
        Kill();
        File.WriteAllBytes(Main, [1, 2, 3]);
        File.WriteAllBytes(Backup, [9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9, 9]);

        AccountDataManager.Init(Account);
        Assert.True(AccountDataManager.IsInit);
        // With nothing readable the store still opens, but empty, so the player can go on.
        Assert.False(AccountDataManager.HasKey("state"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Main + ".broken"));
        driver.ExpectLog("Neither the player's data file nor its backup can be read");

        AccountDataManager.SetLong("state", 3, immediately: true);
        driver.RunSeconds(1.1);

        // Numbering starts again at 1, and the unreadable backup is replaced like the main file.
        Assert.Equal(1, AccountDataManager.GetFileVersion(Backup));
        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Backup));
    }

    [Theory]
    [InlineData("gameData.gb.tmp")]
    [InlineData("gameData.gb.cp.tmp")]
    public void A_write_that_fails_leaves_the_files_that_were_there(string blocked)
    {
        WriteTwoStates();
        AccountDataManager.Init(Account);
        // Files are written under a .tmp name first. A folder of that name makes the write fail
        // before the real file is touched.
        Directory.CreateDirectory(Folder + blocked);

        AccountDataManager.SetLong("state", 3, immediately: true);
        driver.RunSeconds(1.1);
        Kill();
        Directory.Delete(Folder + blocked);

        AccountDataManager.Init(Account);
        // Which value is right depends on the blocked write: a blocked main file stays at 2, while
        // a blocked backup lets the main file reach 3.
        Assert.InRange(AccountDataManager.GetLong("state"), 2, 3);
        // With the main file gone the next Init must live on the backup, which may lag behind but
        // has to be readable.
        File.Delete(Main);
        Kill();
        AccountDataManager.Init(Account);
        Assert.InRange(AccountDataManager.GetLong("state"), 1, 3);
        driver.ExpectLog(blocked);
    }

    [Fact]
    public void A_backup_that_can_not_be_copied_over_the_main_file_still_opens()
    {
        var (previous, _) = WriteTwoStates();
        File.WriteAllBytes(Main, [1, 2, 3]);
        File.WriteAllBytes(Backup, previous);
        // Restoring the main file also goes through its .tmp name, so this folder makes the copy
        // fail. The store must then serve the backup's values from memory and leave both files as
        // they are.
        Directory.CreateDirectory(Main + ".tmp");

        AccountDataManager.Init(Account);

        Assert.Equal(1, AccountDataManager.GetLong("state"));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Main));
        Assert.Equal(previous, File.ReadAllBytes(Backup));
        driver.ExpectLog("gameData.gb.tmp");
        driver.ExpectLog("the backup is read instead");
        Directory.Delete(Main + ".tmp");
    }

    [Fact]
    public void A_text_damaged_in_the_main_file_is_read_from_the_backup_and_never_reaches_it()
    {
        const string Record = """{"CoinCount":4003200,"Level":7}""";
        AccountDataManager.SetString("record", Record);
        AccountDataManager.SetString("note", "plain");
        AccountDataManager.SaveData(true);
        driver.RunSeconds(1.1);
        // The backup already holds the old note, and the kill keeps it from following this change.
        // The two files now differ in the note, which shows below which file each value came from.
        AccountDataManager.SetString("note", "plain, changed", immediately: true);
        Kill();

        // Same length, so the header stays sound: only the text can tell.
        var damaged = File.ReadAllBytes(Main);
        // Flipping one bit turns the quote before Level from 0x22 into 0x26, an ampersand, so the
        // text is no longer valid JSON.
        damaged[IndexOf(damaged, "\"Level\"")] ^= 0x04;
        File.WriteAllBytes(Main, damaged);

        AccountDataManager.Init(Account);

        // Repair works by key: the record comes from the backup, while the newer note is kept from
        // the main file.
        Assert.Equal(Record, AccountDataManager.GetString("record"));
        Assert.Equal("plain, changed", AccountDataManager.GetString("note"));
        Assert.Equal(damaged, File.ReadAllBytes(Main + ".broken"));
        driver.ExpectLog("\"record\" in the player's data file can't be read");

        AccountDataManager.SetLong("state", 3, immediately: true);
        driver.RunSeconds(1.1);
        Reopen();
        // Deleting the main file forces a read from the backup, which proves that the damaged text
        // was not copied into it.
        File.Delete(Main);
        Reopen();
        Assert.Equal(Record, AccountDataManager.GetString("record"));
        Assert.Equal(3, AccountDataManager.GetLong("state"));
    }

    [Fact]
    public void A_text_that_a_reader_can_not_read_is_restored_from_the_backup_only_when_the_backup_s_can_be()
    {
        AccountDataManager.SetString("record", "{\"good\":1}", immediately: true);
        driver.RunSeconds(1.1);
        AccountDataManager.SetString("record", "{\"bad\":1}", immediately: true);
        Kill();
        AccountDataManager.Init(Account);

        // The callback judges the backup's text, not the current one. It accepts just "bad" while
        // the backup holds "good", so the answer is null, the value stays and no .broken copy is
        // made.
        Assert.Null(AccountDataManager.RestoreFromBackup("record", text => text.Contains("bad", StringComparison.Ordinal)));
        Assert.Null(AccountDataManager.RestoreFromBackup("absent", _ => true));
        Assert.Equal("{\"bad\":1}", AccountDataManager.GetString("record"));
        Assert.False(File.Exists(Main + ".broken"));

        Assert.Equal("{\"good\":1}", AccountDataManager.RestoreFromBackup("record", text => text.Contains("good", StringComparison.Ordinal)));
        Assert.Equal("{\"good\":1}", AccountDataManager.GetString("record"));
        Assert.True(File.Exists(Main + ".broken"));
        driver.ExpectLog("it is read from the backup");

        // What was deleted on purpose stays deleted.
        AccountDataManager.DeleteKey("record");
        // The callback accepts whatever it gets, so the null comes from the deletion and not from
        // the text.
        Assert.Null(AccountDataManager.RestoreFromBackup("record", _ => true));
    }

    [Theory]
    [InlineData("in a few seconds")]
    [InlineData("at focus loss")]
    public void A_failed_write_is_one_line_and_a_failure_tried_again_on_its_own_until_it_succeeds(string when)
    {
        var changes = 0;
        var lines = new List<LogEntry>();
        void Count() => changes++;
        void Keep(LogEntry entry)
        {
            if (entry.Type != LogType.Info)
                lines.Add(entry);
        }

        SaveStatus.Changed += Count;
        Log.Written += Keep;
        try
        {
            AccountDataManager.SetLong("state", 1, immediately: true);
            Directory.CreateDirectory(Main + ".tmp");

            AccountDataManager.SetLong("state", 2, immediately: true);
            AccountDataManager.SetLong("state", 3);
            // An immediate save, a delayed one, three retry periods and a focus loss fail in this
            // stretch, yet they must show as one status change and one log line.
            driver.RunSeconds(SaveStatus.RetrySeconds * 3);
            driver.Stage.SetFocus(false);
            driver.Stage.SetFocus(true);

            Assert.True(SaveStatus.IsFailing);
            Assert.Contains("progress could not be saved", SaveStatus.Failure);
            Assert.Equal(1, changes);
            var line = Assert.Single(lines);
            Assert.True(line is { Type: LogType.Error, Failure: null }, line.ToString());
            driver.ExpectLog("The player's data can't be saved");

            // Room again, and no further change: the store writes by itself.
            Directory.Delete(Main + ".tmp");
            // Either way out must work without a new change: losing focus saves at once, and
            // otherwise the retry timer does after RetrySeconds.
            if (when == "at focus loss")
                driver.Stage.SetFocus(false);
            else
                driver.RunSeconds(SaveStatus.RetrySeconds + 0.1);
            Assert.False(SaveStatus.IsFailing);
            // The first change was the start of the failure, the second its end.
            Assert.Equal(2, changes);
            Assert.Equal(3L, AccountDataManager.ReadDataCache(File.ReadAllBytes(Main), out _)["state"].data);
            Assert.Single(lines);
        }
        finally
        {
            // Both events are static, so handlers left on would go on counting in later tests.
            SaveStatus.Changed -= Count;
            Log.Written -= Keep;
        }
    }

    [SkippableFact]
    public void On_a_full_disk_a_write_fails_in_one_line_and_leaves_the_last_file_whole()
    {
        using var disk = FullDisk.Mount();
        // The store opened by the constructor is closed before the data path moves, so its state
        // stays in the old folder.
        AccountDataManager.Close();
        var facts = Device.Facts;
        Device.Facts = facts with { PersistentDataPath = disk.Path };
        try
        {
            disk.Empty();
            AccountDataManager.Init(Account);
            AccountDataManager.SetString("state", "small", immediately: true);
            var saved = File.ReadAllBytes(Main);
            disk.Fill();

            AccountDataManager.SetString("state", new string('x', 20_000), immediately: true);

            Assert.Equal(saved, File.ReadAllBytes(Main));
            // The main file is alone in the folder, so the failed write has left no partial .tmp
            // file behind.
            Assert.Equal([Main], Directory.GetFiles(Folder));
            Assert.True(SaveStatus.IsFailing);
            driver.ExpectLog("No space left on device");

            disk.Empty();
            // The long text was kept in memory after the failure; with room again, the Close
            // inside Reopen writes it and the new Init reads it back.
            Reopen();
            Assert.False(SaveStatus.IsFailing);
            Assert.Equal(20_000, AccountDataManager.GetString("state")!.Length);
        }
        finally
        {
            // This block runs before the disk is disposed, so the store lets go of its files
            // first. The facts go back afterwards, as the store takes its folder from them.
            AccountDataManager.Close();
            Device.Facts = facts;
        }
    }

    [Fact]
    public void Closing_brings_the_backup_up_to_date_at_once()
    {
        AccountDataManager.SetLong("state", 1, immediately: true);
        driver.RunSeconds(1.1);
        // Neither the delayed save nor the backup's second has run when Close is called, so both
        // files must be written by Close itself.
        AccountDataManager.SetLong("state", 2);

        AccountDataManager.Close();

        Assert.Equal(File.ReadAllBytes(Main), File.ReadAllBytes(Backup));
        Assert.Equal(2, AccountDataManager.GetFileVersion(Backup));
    }

    /// <summary>
    /// Gives the byte offset of the first match. A text that is missing gives -1, which fails
    /// loudly when used as an index.
    /// </summary>
    private static int IndexOf(byte[] data, string text) =>
        data.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A backup of state 1, then a main file of state 2. Returns the files of both.</summary>
    private (byte[] Previous, byte[] Last) WriteTwoStates()
    {
        AccountDataManager.SetLong("state", 1, immediately: true);
        // The name is saved by the delayed write during the 1.1 seconds, so both returned files
        // hold two entries.
        AccountDataManager.SetString("name", "Ada");
        driver.RunSeconds(1.1);
        var previous = File.ReadAllBytes(Main);

        AccountDataManager.SetLong("state", 2, immediately: true);
        var last = File.ReadAllBytes(Main);
        // Killing before the second is up keeps state 2 out of the backup.
        Kill();
        return (previous, last);
    }

    /// <summary>Ends the run as a kill would: nothing more is written.</summary>
    private void Kill()
    {
        // The ban must come before Close, which would otherwise write what is pending. It is
        // lifted again for the next run, and the 1.1 seconds let leftover timers come due while
        // the store is closed.
        AccountDataManager.banSave = true;
        AccountDataManager.Close();
        AccountDataManager.banSave = false;
        driver.RunSeconds(1.1);
    }

    private void Reopen()
    {
        AccountDataManager.Close();
        AccountDataManager.Init(Account);
    }
}
