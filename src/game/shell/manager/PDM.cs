using CFramework;

namespace Spades.Shell;

/// <summary>
/// The player data manager: the only operations that change coins, diamonds, powers, XP, the player level and VIP
/// points, the per-level data store, and the account switch.
/// </summary>
/// <remarks>
/// A change of coins, diamonds or powers is announced on the bus at the end of the frame; the changes of one kind made
/// while an announcement waits go out with it, carrying the first change's reason and old value. Main thread only.
/// </remarks>
public static partial class PDM
{
    private const int CoinCallOnceCode = 100001;
    private const int DiamonCallOnceCode = 100002;
    private const int PowerCallOnceCode = 100003;

    /// <summary>Adds coins, or takes them with a negative count.</summary>
    /// <param name="broadcastInfo">Seconds until the announcement; below 0 announces nothing.</param>
    /// <returns>The change; null, with nothing changed, for 0 or for a change that would leave fewer than 0.</returns>
    public static PDCI? ChangeCoin(long count, PDCIC chanel = PDCIC.None, float broadcastInfo = 0)
    {
        var old = PlayerGD.r.CoinCount;
        if (count == 0 || old + count < 0)
            return null;

        var now = PlayerGD.w.CoinCount += count;
        var info = new PDCI(chanel, old, now);
        BroadcastPlayerDataChangeInfo(
            info, ProjectMessage.CoinCountChange, CoinCallOnceCode, broadcastInfo, () => PlayerGD.r.CoinCount);
        return info;
    }

    /// <summary>Adds diamonds, or takes them with a negative count.</summary>
    /// <inheritdoc cref="ChangeCoin"/>
    public static PDCI? ChangeDiamon(long count, PDCIC chanel = PDCIC.None, float broadcastInfo = 0)
    {
        var old = PlayerGD.r.DiamonCount;
        if (count == 0 || old + count < 0)
            return null;

        var now = PlayerGD.w.DiamonCount += count;
        var info = new PDCI(chanel, old, now);
        BroadcastPlayerDataChangeInfo(
            info, ProjectMessage.DiamonCountChange, DiamonCallOnceCode, broadcastInfo, () => PlayerGD.r.DiamonCount);
        return info;
    }

    /// <summary>Adds the item's count to the power of its kind, or takes it with a negative count.</summary>
    /// <returns>
    /// The change of the total of all powers; null, with nothing changed, for no item, a count of 0, or taking more
    /// than is held.
    /// </returns>
    public static PDCI? ChangePower(ToolsItem? item, PDCIC chanel = PDCIC.None, float broadcastInfo = 0)
    {
        var old = (long)PlayerGD.r.GetPowerCount();
        if (item is null || item.IsNone() || item.Count == 0 || !ApplyPower(item))
            return null;

        return AnnouncePowers(old, chanel, broadcastInfo);
    }

    /// <summary>Applies each item in turn, skipping those that can't be, and announces one change of the total.</summary>
    /// <returns>The change, even when every item was skipped; null for no items.</returns>
    public static PDCI? ChangePower(IReadOnlyList<ToolsItem>? items, PDCIC chanel = PDCIC.None, float broadcastInfo = 0)
    {
        if (items is not { Count: > 0 })
            return null;

        var old = (long)PlayerGD.r.GetPowerCount();
        foreach (var item in items)
        {
            if (!item.IsNone() && item.Count != 0)
                ApplyPower(item);
        }

        return AnnouncePowers(old, chanel, broadcastInfo);
    }

    /// <summary>The count of the first power that is this value; 0 when none is.</summary>
    public static int GetPowerCount(Enum type) =>
        PlayerGD.r.PowerData?.Find(item => item.TVEqual(type))?.Count ?? 0;

    /// <summary>
    /// Announces a change under <paramref name="messageId"/> after <paramref name="broadcastInfo"/> seconds, with the
    /// value current then; nothing while an announcement under the same code waits, and nothing for a delay below 0.
    /// </summary>
    public static void BroadcastPlayerDataChangeInfo(
        PDCI info, int messageId, int callOnceCode, float broadcastInfo, Func<object> reader)
    {
        if (broadcastInfo < 0)
            return;

        SchudleManger.I.CallOnce(
            callOnceCode,
            () =>
            {
                info.Now = reader();
                MessageManger.SendMessage(messageId, info);
            },
            broadcastInfo);
    }

    private static bool ApplyPower(ToolsItem item)
    {
        var powers = PlayerGD.r.PowerData ??= [];
        var held = powers.Find(item.TVEqual);
        if (held is null)
        {
            if (item.Count < 0)
                return false;

            held = item.Clone(0);
            powers.Add(held);
        }
        else if (item.Count < 0 && held.Count < -item.Count)
        {
            return false;
        }

        held.Count += item.Count;
        return true;
    }

    private static PDCI AnnouncePowers(long old, PDCIC chanel, float broadcastInfo)
    {
        PlayerGD.Save(false);
        var info = new PDCI(chanel, old, (long)PlayerGD.r.GetPowerCount());
        BroadcastPlayerDataChangeInfo(
            info, ProjectMessage.PowerDataChange, PowerCallOnceCode, broadcastInfo, () => (long)PlayerGD.r.GetPowerCount());
        return info;
    }
}
