/*
 * Plays sounds through SoundPlayer and checks what the SoundManager singleton then holds in its
 * Playing list. The constructor writes a click of 0.5 seconds and a theme of 2 seconds below the
 * driver's data folder, so a test knows how far to run the clock to outlast a clip. Resources.Root
 * is static; the driver's Dispose resets it and deletes the folder.
 */
namespace CFramework.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly SoundPlayer player = new("Sounds/");

    public SoundManagerTests()
    {
        var root = Path.Combine(driver.DataRoot, "resources");
        Directory.CreateDirectory(Path.Combine(root, "Sounds"));
        File.WriteAllBytes(Path.Combine(root, "Sounds/click.wav"), Wav(seconds: 0.5f));
        File.WriteAllBytes(Path.Combine(root, "Sounds/theme.wav"), Wav(seconds: 2));
        Resources.Root = root;
    }

    private static SoundManager Sounds => SoundManager.I;

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_sound_plays_at_most_its_limit_of_copies_at_once(int limit, int playing)
    {
        // Three starts exceed each limit in the table, so the count left is the limit itself, down
        // to nothing for 0.
        for (var n = 0; n < 3; n++)
            player.PlaySound("click", limit);

        Assert.Equal(playing, Sounds.Playing.Count);
    }

    [Fact]
    public void A_one_shot_sound_returns_its_source_after_its_length()
    {
        player.PlaySound("click", 2);
        player.PlaySound("click", 2);
        var sources = Sounds.Playing.Select(entry => entry.audioSource).ToList();

        driver.RunSeconds(0.6);
        Assert.Empty(Sounds.Playing);

        player.PlaySound("click");
        // The new click gets the source that was last in the list, so ended sources are reused and
        // no second source node appears.
        Assert.Same(sources[^1], Sounds.Playing[0].audioSource);
        Assert.Single(driver.Stage.Roots, root => root.Name == SoundManager.SourceNodeName);
    }

    [Fact]
    public void Music_plays_one_copy_and_is_apart_from_an_effect_of_the_same_path()
    {
        // A limit of 3 is passed in, yet MaxSame is 1, which is why the second PlayMusic adds no
        // entry.
        Assert.Equal(1, new MusicAudio("Sounds/theme", true, 3).MaxSame);
        player.PlayMusic("theme");
        player.PlayMusic("theme");
        player.PlaySound("theme");

        player.StopMusic("theme");

        var left = Assert.Single(Sounds.Playing);
        Assert.IsType<SingleAudio>(left.audio);
    }

    [Fact]
    public void A_switched_off_category_plays_muted_and_switching_it_on_unmutes_it()
    {
        SingleAudio.CanPlay = false;
        player.PlaySound("click");
        player.PlaySound("click");
        player.PlayMusic("theme");

        // Entry 0 is the click, muted with its category; entry 1 is the music, which
        // SingleAudio.CanPlay leaves alone. The count of 2 shows that a muted click still uses up
        // its limit.
        Assert.True(Sounds.Playing[0].audioSource.Mute);
        Assert.False(Sounds.Playing[1].audioSource.Mute);
        Assert.Equal(2, Sounds.Playing.Count);

        SingleAudio.CanPlay = true;
        Assert.False(Sounds.Playing[0].audioSource.Mute);
        Assert.Equal(1, Preferences.GetInt(SingleAudio.canPlaySoundKey));
    }

    [Fact]
    public void A_stopped_one_shot_is_pooled_at_once_and_its_timer_finds_nothing()
    {
        player.PlaySound("click");
        var source = Sounds.Playing[0].audioSource;
        player.StopSound("click");
        player.PlayLoopSound("click");

        // One second outlasts the click's 0.5, so the stopped sound's timer comes due while the
        // loop already uses the same source; it must not stop the loop.
        driver.RunSeconds(1);

        Assert.Same(source, Sounds.Playing[0].audioSource);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_path_without_a_folder_or_a_missing_clip_plays_nothing()
    {
        Sounds.PlaySound(new SingleAudio("click", false, 1));
        player.PlaySound("missing");
        player.PlaySound("");

        Assert.Empty(Sounds.Playing);
    }

    private static byte[] Wav(float seconds)
    {
        const int rate = 8000;
        var samples = (int)(rate * seconds);
        using var memory = new MemoryStream();
        using var writer = new BinaryWriter(memory);
        // The u8 literals go out as bare bytes; a string would get a length prefix and spoil the
        // header.
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 36 header bytes and two bytes a sample. For 0.5
        // seconds that is 4000 samples and 36 + 8000 = 8036.
        writer.Write(36 + (samples * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (var n = 0; n < samples; n++)
            writer.Write((short)(Math.Sin(n * 0.1) * 8000));
        writer.Flush();
        return memory.ToArray();
    }
}
