namespace Spades.StandIns;

/// <summary>What the stand-in ad network does with the next loads and shows.</summary>
public enum AdFill
{
    /// <summary>Loads ads, which open and close as the player wants.</summary>
    Fill,

    /// <summary>Has no ad to give.</summary>
    NoFill,

    /// <summary>Loads ads that then fail to open.</summary>
    FailToOpen,

    /// <summary>Never answers a load.</summary>
    Silent,
}
