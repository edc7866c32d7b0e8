namespace PoolGame.PoolCore;

/// <summary>The billiards game's settings, of which there are none yet.</summary>
public static class PoolCF;
