using Spades.Shell;

namespace SlotsGame.Commom;

public partial class SlotsRRC
{
    /// <summary>The saved state of the result control, kept as the player's level-1 data.</summary>
    public class SlotsRRCData : GameLevelDataBase<SlotsRRCData>
    {
        /// <summary>The baseline has been taken.</summary>
        public bool IsInit;

        /// <summary>The baseline, in coins.</summary>
        public long Coins;

        /// <summary>Spins counted in the current state; counted only while there is no control.</summary>
        public int CtrlTimes;

        public CtrlTypes CtrlType = CtrlTypes.No;

        public WinStates WinState = WinStates.Stand;

        /// <summary>Scales the baseline, truncating towards zero.</summary>
        public void ReduiceCoin(double changeRate) => Coins = (long)(Coins * changeRate);

        public void ChangeCtrlType(CtrlTypes ctrlType, WinStates winState)
        {
            CtrlTimes = 0;
            CtrlType = ctrlType;
            WinState = winState;
        }
    }
}
