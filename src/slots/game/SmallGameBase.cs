namespace SlotsGame.Commom;

/// <summary>The base of a bonus mini game, which plays itself after a while during automatic spinning.</summary>
public class SmallGameBase : Component
{
    private const int FramesBeforeAutoPlay = 2;

    /// <summary>Seconds before the game plays itself.</summary>
    public float AutoPlayWaitTime = 5;

    public SlotsGameMain? GameMain;

    [NotSetting]
    public bool GameIsPlayed { get; set; }

    /// <summary>Announces the game; during automatic spinning it plays itself after <see cref="AutoPlayWaitTime"/>.</summary>
    public virtual void SGStart(object? data)
    {
        GameIsPlayed = false;
        MessageManger.SendMessage(SGMEvent.SmallGameStart, data);
        SchudleManger.I.NextFrame(FramesBeforeAutoPlay, () =>
        {
            if (GameMain.IsAlive() && GameMain.IsAutoSpin)
                SchudleManger.I.Schudle(AutoStartPlayGame, AutoPlayWaitTime, this);
        });
    }

    /// <summary>Ends the game, which lets the slot game's steps go on.</summary>
    public virtual void SGFinish(object? data) => MessageManger.SendMessage(SGMEvent.SmallGameFinish, data);

    /// <summary>Plays the game for the player; empty in the engine.</summary>
    public virtual void AutoPlayGameAction()
    {
    }

    public void AutoStartPlayGame()
    {
        if (!GameIsPlayed)
            AutoPlayGameAction();
    }

    /// <summary>The player plays by hand: the game no longer plays itself.</summary>
    public void UnSchudleAutoAutoPlayGame()
    {
        SchudleManger.I.UnSchudle(AutoStartPlayGame);
        GameIsPlayed = true;
    }
}
