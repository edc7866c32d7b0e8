/*
 * Writes the state of a finished deal into the summary's nodes and animates its panels. The hand
 * title and the seat rows are filled when the screen starts and depend on isComplete, so InitData
 * has to run before them. The reward parts are filled when the reward panel opens and read the
 * rewards container that InitRewardData has filled by then. PlayPanel moves both the main content
 * and the reward panel.
 */
using Spades.Shell;
using Spades.Table;
using Spades.Economy;
using Spades.Rules;

namespace Spades.Summary;

public partial class SpadesSummaryUICtrl
{
    private const float ShowTime = 0.25f;
    /// <summary>
    /// The steps after a hide are scheduled with HideDelay, also 0.5 s; a longer time here would
    /// let the screen close in mid-fade.
    /// </summary>
    private const float HideTime = 0.5f;
    private const float HiddenScale = 0.9f;
    private static readonly Color Gain = new(0xFB / 255f, 0xF7 / 255f, 0xEE / 255f, 1);
    private static readonly Color Loss = new(0xF2 / 255f, 0x8B / 255f, 0x8B / 255f, 1);

    /// <summary>
    /// Children match by position: round 3 lights the third child, unless that child is the plain
    /// one.
    /// </summary>
    private void ShowHandTitle(Node titles)
    {
        titles.Active = !isComplete;
        var round = gameData.PRD.Round;
        var shown = false;
        for (var i = 0; i < titles.Children.Count; i++)
        {
            var child = titles.Children[i];
            var isPlain = child.Name == "Plain";
            child.Active = !isPlain && i + 1 == round;
            shown |= child.Active;
        }

        // Long games run past the numbered titles; they get the plain one with the number written in.
        if (!shown && titles.Find("Plain") is { } plain)
        {
            plain.Active = true;
            foreach (var label in plain.GetAllBelow<Label>(includeInactive: true))
                label.Text = "ROUND " + Number(round);
        }
    }

    private void FillRow(PlayerItem_IC row, PokerPlayer seat)
    {
        SetText(row.playerName, seat.IsSelf ? YouName : seat.Name);
        var picture = row.headPic;
        // The picture may arrive after the screen has closed, hence the check before it is shown.
        SpadeCF.LoadHeadPic(seat.HeadPic, sprite =>
        {
            if (this.IsAlive())
                picture.Show(sprite);
        });
        SetText(row.betWin, FormattableString.Invariant($"{seat.WinCount}/{seat.BetCount}"));
        SetText(row.roundBags, Number(seat.GetRoundBags()));
        SetText(row.nilBonus, Number(seat.NillPoint));
        ShowSigned(row.roundPoint, seat.GetRoundPoint());
        SetText(row.totalBags, Number(seat.TotalBags));
        SetText(row.bagPenalty, Number(seat.GetBagPenalty()));
        ShowSigned(row.totalPoint, seat.RealScore);
        if (row.orderMark is { } mark)
        {
            mark.Active = isComplete;
            // The marks are told apart by name: rank 2 shows the child called "2", and a rank
            // without such a child shows none.
            foreach (var child in mark.Children)
                child.Active = child.Name == Number(seat.Rank);
        }
    }

    /// <summary>
    /// Writes each label below the node, hidden ones too; zero takes the Gain colour.
    /// </summary>
    private static void ShowSigned(Node? node, int value)
    {
        if (node is null)
            return;
        foreach (var label in node.GetAllBelow<Label>(includeInactive: true))
        {
            label.Text = Number(value);
            label.Color = value >= 0 ? Gain : Loss;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private void ShowRewards(PokerPlayer? self)
    {
        if (rewardUI.rewardPart is not { } parts)
            return;
        // Parts pair with rewradTypes by position, so the children's order in the layout must
        // follow that array. A kind that wasn't paid hides its part: a third place has no coin
        // entry, so the first part goes.
        for (var i = 0; i < rewradTypes.Length && i < parts.Children.Count; i++)
        {
            var part = parts.Children[i];
            var kind = rewradTypes[i];
            part.Active = rewards.Has(kind);
            if (!part.Active)
                continue;
            if (part.Find("Value")?.Get<Label>() is { } value)
                value.Text = rewards.Get<long>(kind, 0).ToKMBStr(true, "f2", true);
            if (kind is SpadesReward.BoostBouns && part.Find("Icon")?.Get<Image>() is { } icon && self is not null)
            {
                icon.Show(SpadeCF.LoadBoostIcon(self.BoostUse));
            }
        }
    }

    private void ShowRepeatState(bool isOn)
    {
        if (rewardUI.useLastPower?.Node is not { } repeat)
            return;
        if (repeat.Find("On") is { } on)
            on.Active = isOn;
        if (repeat.Find("Off") is { } off)
            off.Active = !isOn;
    }

    private void PlayContent(bool show) => PlayPanel(_content, show);

    /// <summary>
    /// Showing grows the panel from 0.9 to 1 in 0.25 s; hiding shrinks it back in 0.5 s. A hidden
    /// panel stays active, only faded out, and without a FadeGroup it just scales.
    /// </summary>
    private void PlayPanel(Node panel, bool show = true)
    {
        var fade = panel.Get<FadeGroup>();
        var time = show ? ShowTime : HideTime;
        panel.Active = true;
        panel.LocalScale = new Vector3(show ? HiddenScale : 1);
        panel.ScaleTo(show ? 1 : HiddenScale, time).Owner = Node;
        if (fade is null)
            return;
        fade.Alpha = show ? 0 : 1;
        // Input goes off as hiding begins, not when the fade ends.
        fade.Interactable = show;
        var tween = Tween.Float(fade.Alpha, show ? 1 : 0, time, alpha => fade.Alpha = alpha);
        tween.Owner = Node;
    }
}
