using CFramework;
using ClientServerCodes;
using Spades.Economy;
using Spades.Rules;
using Spades.Shell;
using Spades.Summary;
using Spades.Table;

namespace Spades.Release.Tests.Monkey;

internal sealed partial class Monkey
{
    // Of the tables it opens, the monkey plays this share to the game's end as a player would; it leaves the others
    // wherever its random steps take it.
    private const double PlayThroughShare = 0.5;

    // While playing a table through, one step in this many is one that leaves the table as it is: a resize, a focus
    // change, a long frame or a change of ads.
    private const int AsideEvery = 12;

    // The rank from which a card is counted as a likely trick when the monkey bids: queen for spades, king elsewhere.
    private const int HighSpade = 12;
    private const int HighSide = 13;

    // A dragged card goes up by this share of the window, from the hand to the middle of the table, in so many frames.
    private const float DragRise = 0.4f;
    private const int DragFrames = 6;

    private const int SpadesForLength = 4;
    private const int LongestThought = 3;

    // Where a game's rewards are due, the monkey closes the window at one chance in so many.
    private const int CloseEvery = 4;

    private bool playingThrough;
    private SpadesSummaryUICtrl? seenSummary;
    private bool seenSummaryCounted;
    private SpadesSummaryUICtrl? closeTriedAtComplete;
    private SpadesSummaryUICtrl? closeTriedOnPanel;
    private Node? closeTriedOnPopup;

    /// <summary>Games played to the final summary, whether or not the monkey meant to play them through.</summary>
    public int GamesFinished { get; private set; }

    /// <summary>Deals played to their summary.</summary>
    public int Deals { get; private set; }

    /// <summary>Tables the monkey set out to play to the end.</summary>
    public int TablesPlayedThrough { get; private set; }

    private bool IsPlayingThrough => playingThrough && SpadesGameMainUI.I is not null;

    /// <summary>Decides, for a table just opened, whether to play it to the end.</summary>
    private void ChooseHowToPlay()
    {
        playingThrough = random.NextDouble() < PlayThroughShare;
        if (playingThrough)
        {
            TablesPlayedThrough++;
            Did($"plays this table to the end");
        }
    }

    /// <summary>Counts each deal's summary once, and the game once its summary says it is over.</summary>
    private void WatchSummary()
    {
        var summary = UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>();
        if (summary is null || !summary.IsAlive())
            return;

        if (!ReferenceEquals(summary, seenSummary))
        {
            (seenSummary, seenSummaryCounted) = (summary, false);
            Deals++;
        }

        if (!seenSummaryCounted && summary.IsComplete)
        {
            seenSummaryCounted = true;
            GamesFinished++;
            if (playingThrough)
                Did($"finished the game it played through");
            playingThrough = false;
        }
    }

    private static SpadesSummaryUICtrl? OpenSummary() =>
        UIManager.I.GetOpenUI(SpadeCF.SummaryUI)?.Get<SpadesSummaryUICtrl>() is { } summary && summary.IsAlive() ? summary : null;

    /// <summary>Now and then closes the window as soon as "Game complete", the reward panel or the level-up popup shows.</summary>
    private void WatchRewardMoments(SpadesSummaryUICtrl? summary)
    {
        if (summary is { IsComplete: true } && !ReferenceEquals(summary, closeTriedAtComplete))
        {
            closeTriedAtComplete = summary;
            MayClose("at \"Game complete\"");
        }

        if (summary?.Node.Find("RewardUI/Content") is { IsActiveInTree: true } && !ReferenceEquals(summary, closeTriedOnPanel))
        {
            closeTriedOnPanel = summary;
            MayClose("on the reward panel");
        }

        // Seen in the frame that opened it: well within the half second before its buttons wake.
        if (UIManager.I.GetOpenUI(UITypeDefine.PlayerLevelUpUI) is { } popup && !ReferenceEquals(popup, closeTriedOnPopup))
        {
            closeTriedOnPopup = popup;
            MayClose("as the level-up popup opens");
        }
    }

    private void MayClose(string moment)
    {
        if (closing is null && random.Next(CloseEvery) == 0)
            closing = moment;
    }

    /// <summary>A player's step at a table: a bid when asked, a legal card on the player's turn, else a pause.</summary>
    private void PlayStep()
    {
        if (random.Next(AsideEvery) == 0)
        {
            StepAside();
            return;
        }

        // A player takes a moment now and then before answering; the turn's timer may run out meanwhile.
        if (random.Next(4) == 0)
        {
            var seconds = random.NextDouble() * LongestThought;
            Did($"think {seconds:F1}s");
            Wait(seconds);
            return;
        }

        var move = ChooseBid() ?? ChooseCard();
        if (move is not { } target)
        {
            Wait(0.2 + random.NextDouble());
            return;
        }

        // A card is now and then dragged onto the table rather than tapped.
        if (target.IsCard && random.Next(4) == 0)
        {
            Did($"play: drag {target} onto the table");
            DragUp(target.At);
        }
        else
        {
            Did($"play: click {target}");
            Tap(target.At);
        }

        Wait(0.2 + random.NextDouble());
    }

    private void DragUp(Vector2 from)
    {
        var to = from + new Vector2(0, Screen.Height * DragRise);
        run.Stage.Feed.PointerMove(PointerIds.Mouse, from);
        run.Stage.Feed.PointerDown(PointerIds.Mouse, from, PointerButton.Left);
        Frame();
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            run.Stage.Feed.PointerMove(PointerIds.Mouse, Vector2.Lerp(from, to, frame / (float)DragFrames));
            Frame();
        }

        run.Stage.Feed.PointerUp(PointerIds.Mouse, to, PointerButton.Left);
        Frame();
    }

    private void StepAside()
    {
        switch (random.Next(4))
        {
            case 0:
                Resize();
                break;
            case 1:
                LoseFocus();
                break;
            case 2:
                LongFrame();
                break;
            default:
                ChangeAds();
                break;
        }
    }

    /// <summary>The bid button for what the hand seems worth, when the bid selector takes a bid and shows it.</summary>
    private Target? ChooseBid()
    {
        if (SpadesGameMainUI.I is not { IsBetSelectOpen: true } table || table.SelfPlayer?.Data is not { } seat)
            return null;

        var bids = Targets().FindAll(target => target.Name.StartsWith("Bet", StringComparison.Ordinal));
        if (bids.Count == 0)
            return null;

        var bid = Math.Clamp(HandWorth(seat.Pokers) + random.Next(-1, 2), 0, PokerRoom.HandSize);

        // A weak hand now and then bids nil.
        if (bid <= 1 && random.Next(3) == 0)
            bid = 0;
        var name = "Bet" + bid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return bids.Find(target => target.Name == name) is { Path: not null } found ? found : Pick(bids);
    }

    /// <summary>Tricks a player would count on: high spades, spades past the fourth, and aces and kings of the other suits.</summary>
    private static int HandWorth(IReadOnlyList<byte> hand)
    {
        var spades = hand.Where(card => card.PokerSuit() == SCV.Spade).ToList();
        var high = spades.Count(card => card.PokerNum() >= HighSpade);
        var length = Math.Max(0, spades.Count - SpadesForLength);
        var side = hand.Count(card => card.PokerSuit() != SCV.Spade && card.PokerNum() >= HighSide);
        return high + length + side;
    }

    /// <summary>One of the hand's cards that the game shows as playable, where a click reaches it.</summary>
    private Target? ChooseCard()
    {
        var cards = Targets().FindAll(target => target.IsCard && target.IsPlayable);
        return Pick(cards);
    }
}
