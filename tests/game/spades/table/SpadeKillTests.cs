/*
 * Plays one deal from a fixed seed until the summary opens and counts how often the spade effect
 * appears. Whether it should have appeared is worked out separately from the room's record of
 * played cards, so the test holds for seeds with such a trick and for seeds without one.
 */
using CFramework;
using Spades.Economy;

namespace Spades.Game.Tests.Table;

public sealed class SpadeKillTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(29)]
    public void The_spade_kill_effect_shows_once_in_a_deal_in_which_a_spade_beats_a_led_suit(int seed)
    {
        using var stage = new TableStage(seed: seed);
        var table = stage.Open();
        var effect = stage.Driver.NodeAt("Canvas/UIRoot/SpadesGameMain").Find("SpadesKillEffect")!;
        var (shows, wasShown) = (0, false);

        stage.Driver.RunUntil(
            () =>
            {
                // Counts the change from hidden to shown, so an effect that stays up for many
                // frames counts once.
                if (effect.Active && !wasShown)
                    shows++;
                wasShown = effect.Active;
                return UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is not null;
            },
            60 * 400);

        Assert.Equal(SpadeBeatsALedSuit(table.Room) ? 1 : 0, shows);
    }

    private static bool SpadeBeatsALedSuit(Spades.Rules.PokerRoom room)
    {
        var cards = room.Oparations.OfType<PlayerOpration>()
            .Where(op => op.GetType(PlayerOprationType.None) == PlayerOprationType.PlayPoker)
            .Select(op => op.GetData<byte[]>([])[0])
            .ToList();
        // The record is in order of play, so each run of four cards is a trick and its first card
        // is the lead. A spade counts only when another suit was led.
        return cards.Chunk(4).Any(trick => trick[0].PokerSuit() != Spades.Rules.SCV.Spade
            && trick.Skip(1).Any(card => card.PokerSuit() == Spades.Rules.SCV.Spade));
    }
}
