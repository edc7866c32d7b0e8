using System.Diagnostics;

namespace Spades.Desktop.Tests;

/// <summary>
/// A new player's first minutes in the real program, played by mouse on a virtual display and checked by what the
/// window shows: the consent, the daily bonus, the map's first level, a bid and a card.
/// </summary>
public sealed class FirstGameTests : IDisposable
{
    private const int HandSize = 13;

    // A seat that lets its turn run out has a card played for it after 10 seconds; a tap well within that is the
    // player's own.
    private static readonly TimeSpan Reaction = TimeSpan.FromSeconds(3);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [SkippableFact]
    public async Task A_new_player_accepts_claims_sits_at_the_first_table_bids_and_plays_a_card()
    {
        using var display = await DisplayServer.Start();
        using var run = SpadesRun.Start(display.Name, "--data-dir", folder["data"], "--renderer", "cpu");
        await run.WaitForLine("Spades is open");
        var window = await GameWindow.Find(display);

        var consent = await Step(window, "1-consent", "the consent", Places.Accept, Colours.IsGold);
        await window.Click(consent, Places.Accept.X, Places.Accept.Y);

        var bonus = await Step(window, "2-daily-bonus", "the daily bonus", Places.Claim, Colours.IsGold);
        await window.Click(bonus, Places.Claim.X, Places.Claim.Y);

        var map = await Step(window, "3-map", "the map without a popup", Places.FirstPlay, Colours.IsGold);
        await window.Click(map, Places.FirstPlay.X, Places.FirstPlay.Y);

        // The bids may open while the last cards of the deal are still on their way.
        var bidding = await window.WaitUntil("the bids over the whole hand", picture =>
            Colours.IsCream(GameWindow.At(picture, Places.BidThree.X, Places.BidThree.Y))
            && Colours.IsCream(GameWindow.At(picture, Places.BidThirteen.X, Places.BidThirteen.Y))
            && Enumerable.Range(0, HandSize).All(card => IsCardUp(picture, card, HandSize)));
        GameWindow.Save(bidding, "4-bid");
        await window.Click(bidding, Places.BidThree.X, Places.BidThree.Y);
        await Step(window, "5-bid-taken", "the bids closed", Places.BidThree, colour => !Colours.IsCream(colour));

        // On the player's turn the cards that may not be played are dimmed.
        var turn = await Step(window, "6-turn", "the player's turn", Places.PlayerRing, Colours.IsGold);
        var clock = Stopwatch.StartNew();
        var playable = Enumerable.Range(0, HandSize).Where(card => IsCardUp(turn, card, HandSize)).ToList();
        Assert.NotEmpty(playable);
        var tap = Places.HandCardTap(playable[0], HandSize);
        await window.Click(turn, tap.X, tap.Y);

        // The hand closes up around the twelve that are left, and its first card's edge moves right.
        var played = await window.WaitUntil("the card played", picture =>
            !Colours.IsCream(GameWindow.At(picture, Places.HandCard(0, HandSize).X, Places.HandCard(0, HandSize).Y))
            && IsCardUp(picture, 0, HandSize - 1), Reaction);
        Assert.True(clock.Elapsed < Reaction + Reaction, $"The card took {clock.Elapsed} to leave the hand.");
        GameWindow.Save(played, "7-played");

        run.Signal(SpadesRun.SigTerm);
        Assert.Equal(0, await run.WaitForExit());
        Assert.Empty(run.Errors);
    }

    /// <summary>Waits until a place shows a colour, and keeps the picture.</summary>
    private static async Task<WindowPicture> Step(
        GameWindow window, string name, string what, (float X, float Y) place, Func<(byte R, byte G, byte B), bool> colour)
    {
        var picture = await window.WaitUntil(what, shown => colour(GameWindow.At(shown, place.X, place.Y)));
        GameWindow.Save(picture, name);
        return picture;
    }

    // A card is up, and may be played on a turn, where its face shows cream rather than dimmed.
    private static bool IsCardUp(WindowPicture picture, int card, int count)
    {
        var (x, y) = Places.HandCard(card, count);
        return Colours.IsCream(GameWindow.At(picture, x, y));
    }
}
