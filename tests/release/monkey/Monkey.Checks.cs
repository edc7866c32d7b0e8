using CFramework;
using PokerGame.Core;
using Spades.Economy;
using Spades.Rules;
using Spades.Shell;
using Spades.Table;

namespace Spades.Release.Tests.Monkey;

internal sealed partial class Monkey
{
    private const int CardsInTrick = 4;
    private const int CardsInDeal = 52;

    // The longest way home: a game can't be left, so it is played out, deal by deal, every turn run out.
    private const double HomeSeconds = 3 * 60 * 60;

    // No turn lasts this long, even run out: a table whose tricks stop for longer is stuck.
    private const double StuckSeconds = 5 * 60;

    private double lastTrickAt;

    private readonly HashSet<byte> dealCards = [];
    private PokerRoom? checkedRoom;
    private int checkedPlays;

    /// <summary>What must hold after every step.</summary>
    private void Check()
    {
        ThrowOnFaults();
        if (PlayerGD.r.CoinCount < 0 || PlayerGD.r.DiamonCount < 0 || PlayerGD.r.BankCoinCount < 0)
        {
            throw Fault(
                $"a balance is below 0: {PlayerGD.r.CoinCount} coins, {PlayerGD.r.DiamonCount} diamonds, {PlayerGD.r.BankCoinCount} in the bank");
        }

        if (run.Stage.IsQuitRequested)
        {
            Did($"the game quit itself");
            Restart();
        }
        else if (closing is { } moment)
        {
            Did($"close the window {moment}");
            ClosesWhereRewardsAreDue++;
            Restart();
        }
    }

    private void ThrowOnFaults()
    {
        lock (failures)
        {
            if (failures.Count > 0)
                throw Fault($"logged: {string.Join("\n", failures)}");
        }

        if (ledger.TakeFaults() is { Count: > 0 } unexplained)
            throw Fault(string.Join("\n", unexplained));
        if (rewards.TakeFaults() is { Count: > 0 } unpaid)
            throw Fault(string.Join("\n", unpaid));
    }

    /// <summary>Checks each trick that is complete on the table: four cards, from four seats, none seen before in the deal.</summary>
    private void WatchTable()
    {
        WatchSummary();

        // A table has no room until its first deal.
        if (SpadesGameMainUI.I is not { } table || !table.IsAlive() || table.Room is not { } room)
            return;

        if (!ReferenceEquals(room, checkedRoom))
        {
            (checkedRoom, checkedPlays, lastTrickAt) = (room, 0, Seconds);
            Tables++;
            ChooseHowToPlay();
        }

        if (Seconds - lastTrickAt > StuckSeconds && UIManager.I.GetOpenUI(SpadeCF.SummaryUI) is null
            && ReferenceEquals(UIManager.I.NowUI, UITypeDefine.GameMain))
        {
            throw Fault($"no trick for {StuckSeconds}s on a table with nothing over it, after {checkedPlays / CardsInTrick} tricks");
        }

        var plays = room.Oparations.OfType<PlayerOpration>()
            .Where(play => play.GetType(PlayerOprationType.None) == PlayerOprationType.PlayPoker)
            .ToList();

        // A room that starts its list anew is checked anew.
        if (plays.Count < checkedPlays)
            checkedPlays = 0;
        while (plays.Count - checkedPlays >= CardsInTrick)
        {
            var trick = plays.GetRange(checkedPlays, CardsInTrick);
            var number = checkedPlays % CardsInDeal / CardsInTrick + 1;
            if (trick.Select(play => play.Player.Id).Distinct().Count() != CardsInTrick)
                throw Fault($"trick {number} has cards from fewer than four seats");

            if (checkedPlays % CardsInDeal == 0)
                dealCards.Clear();
            foreach (var play in trick)
            {
                if (play.GetData<byte[]?>(null) is not [var card] || !dealCards.Add(card))
                    throw Fault($"trick {number} plays {play}, a card seen before in the deal or none");
            }

            checkedPlays += CardsInTrick;
            Tricks++;
            lastTrickAt = Seconds;
        }
    }

    /// <summary>Makes its way back to the level map with nothing over it, as a player would, and fails when it can't.</summary>
    private void GoHome()
    {
        Did($"go home");
        for (var start = Seconds; Seconds - start < HomeSeconds;)
        {
            Check();
            if (MapIsOn && ReferenceEquals(UIManager.I.NowUI, UITypeDefine.LevelMapUI))
                return;

            if (Home() is { } target)
            {
                Did($"home: click {target.Path}");
                Tap(target.At);
            }
            else
            {
                Did($"home: back key");
                Key(Spades.Engine.Key.Escape);
            }

            Wait(2);
        }

        throw Fault(
            $"the level map can't be reached; open: {string.Join(", ", UIManager.I.OpenUIs.Select(item => item.asset.assetName))}; "
            + $"to press: {string.Join(", ", Targets().Select(target => target.Path))}");
    }
}
