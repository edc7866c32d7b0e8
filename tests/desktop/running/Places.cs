namespace Spades.Desktop.Tests;

/// <summary>
/// Places on the game's screens, in design units from the centre with y upwards, worked out from their templates.
/// </summary>
internal static class Places
{
    // The consent: a 680 x 460 popup at the centre.
    public static readonly (float X, float Y) Terms = (-150, -30);

    /// <summary>"Accept and play", left of its caption: 70 above the popup's lower edge.</summary>
    public static readonly (float X, float Y) Accept = (-135, -160);

    /// <summary>
    /// The tip layer's "Ok", left of its caption and high on it: a 260 x 76 button 70 above the lower edge of a
    /// 620 x 380 box at the centre, over the consent's "Accept and play", which reaches 38 below that.
    /// </summary>
    public static readonly (float X, float Y) TipOk = (-100, -190 + 70 + 15);

    /// <summary>The daily bonus's "Claim", left of its caption: 56 above the lower edge of a 1200 x 560 popup.</summary>
    public static readonly (float X, float Y) Claim = (-100, -224);

    /// <summary>
    /// The first level's Play: the first of four 300-wide cards 22 apart in a row 50 below the centre, and 168 below
    /// the card's centre at its scale of 0.93.
    /// </summary>
    public static readonly (float X, float Y) FirstPlay = (-483, -50 - (168 * 0.93f));

    /// <summary>
    /// The bid "3", left of its figure: the fourth of seven 82 x 62 cells 8 apart, in the upper of two rows 10 apart
    /// around a point 22 above the centre.
    /// </summary>
    public static readonly (float X, float Y) BidThree = (-30, 22 + 36);

    /// <summary>The bid "13", left of its figure: the last cell of the lower row.</summary>
    public static readonly (float X, float Y) BidThirteen = (270 - 30, 22 - 36);

    /// <summary>
    /// A point of the turn ring around the player's picture, up and to the right: the ring, 98 across, sits 56 in
    /// from the left of the 250-wide seat at (-500, -200).
    /// </summary>
    public static readonly (float X, float Y) PlayerRing = (-569 + 32, -200 + 32);

    /// <summary>
    /// A point near the left edge of a card of a hand of a number of cards, low on the card where no pip lies. The
    /// hand is a row of 120-wide cards 50 apart around a point 130 above the lower edge, each 10 lower on its arc.
    /// </summary>
    public static (float X, float Y) HandCard(int index, int count) =>
        (-(50 * (count - 1) / 2f) - 60 + (50 * index) + 15, -375 + 130 - 10 - 60);

    /// <summary>A card of the hand at the middle of its visible edge, where a tap plays it.</summary>
    public static (float X, float Y) HandCardTap(int index, int count) =>
        (-(50 * (count - 1) / 2f) - 60 + (50 * index) + 25, -375 + 130 - 10);

    /// <summary>
    /// The free bonus's countdown on the map, which ticks each second: a 130 x 36 pill 18 above the lower edge of a
    /// 150 x 150 gift shown at 0.62 of its size, whose centre is 84 in from the left and 170 down from the top, in a
    /// window of the design's shape.
    /// </summary>
    public static readonly Area GiftCountdown =
        new(-667 + 84, 375 - 170 - (75 * 0.62f) + (18 * 0.62f), 130 * 0.62f, 36 * 0.62f);

    /// <summary>
    /// The bid's time bar, which runs down while the player thinks: 600 x 14, its lower edge 16 above the lower edge of
    /// the 700 x 250 selector at (0, 30).
    /// </summary>
    public static readonly Area BidTimer = new(0, 30 - 125 + 16 + 7, 600, 14);

    /// <summary>Whether the window shows the consent, by its gold button.</summary>
    public static bool ConsentIsShown(WindowPicture picture) =>
        Colours.IsGold(GameWindow.At(picture, Accept.X, Accept.Y));

    /// <summary>A rectangle of the design, by its centre and size.</summary>
    public readonly record struct Area(float X, float Y, float Width, float Height);

    /// <summary>Whether the window shows a tip with its one button, by the button's gold.</summary>
    public static bool TipIsShown(WindowPicture picture) =>
        Colours.IsGold(GameWindow.At(picture, TipOk.X, TipOk.Y));
}
