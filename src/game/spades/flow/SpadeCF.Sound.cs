using CFramework;
using Spades.Shell;

namespace Spades.Economy;

public static partial class SpadeCF
{
    private static Stage? soundRun;

    /// <summary>Once a run: makes the main sound player, which plays from the Spades sounds. Later calls do nothing.</summary>
    public static void Init()
    {
        if (soundRun == Stage.Current && PCF.MainSoundPlayer is not null)
            return;

        soundRun = Stage.Current;
        PCF.MainSoundPlayer = new SoundPlayer(SoundPath);
    }
}
