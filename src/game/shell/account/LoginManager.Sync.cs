using ClientServerCodes;

namespace Spades.Shell;

public sealed partial class LoginManager
{
    /// <summary>Direction 1 syncs this device's records to the server, 0 the server's to this device; others nothing.</summary>
    public void SyncPlayerData(int dir, Action<bool>? callback)
    {
        if (dir == NetDefine.SyncClientToServer)
            Do_C2S_Aync(callback);
        else if (dir == NetDefine.SyncServerToClient)
            Do_S2C_Aync(callback);
    }

    /// <summary>Prepares this device's records for the server; false at once without both ids.</summary>
    public void Do_C2S_Aync(Action<bool>? callback)
    {
        if (!HasBothIds(out var player))
        {
            FunHelper.SafeInvoke(callback, false);
            return;
        }

        var record = PlayerGD.r;
        PreparedRequest = CT.N(player.GameId, player.UniqueId, record.GetSyncData(), record.Version);
    }

    /// <summary>Prepares the request for the server's records; false at once without both ids.</summary>
    public void Do_S2C_Aync(Action<bool>? callback)
    {
        if (!HasBothIds(out var player))
        {
            FunHelper.SafeInvoke(callback, false);
            return;
        }

        PreparedRequest = CT.N(player.GameId, player.UniqueId);
    }

    public void SendLoginMessage(string? uniqueId, string? gameId, long dataVersion) =>
        PreparedRequest = new Dictionary<string, object?>
        {
            ["UniqueId"] = uniqueId,
            ["GameId"] = gameId,
            ["Version"] = dataVersion,
        };

    /// <summary>Prepares the request for the server's data version; (false, 0) at once without a unique id.</summary>
    public void GetServerPalyerDataVersion(Action<bool, long>? callback)
    {
        var player = PlayerData.r;
        if (string.IsNullOrEmpty(player.UniqueId))
        {
            FunHelper.SafeInvoke(callback, false, 0L);
            return;
        }

        PreparedRequest = CT.N(player.GameId, player.UniqueId);
    }

    /// <summary>
    /// Without a game id the check ends at once with true. Otherwise the server's data version decides the direction
    /// of the sync: newer there, to this device; older, to the server; equal, no sync and no callback.
    /// </summary>
    public void CheckSyncData(Action<bool>? syncCallback)
    {
        if (string.IsNullOrEmpty(PlayerData.r.GameId))
        {
            StartCheckSyncFinish = true;
            FunHelper.SafeInvoke(syncCallback, true);
            return;
        }

        GetServerPalyerDataVersion((ok, serverVersion) =>
        {
            if (!ok)
                return;

            void Finish(bool result)
            {
                StartCheckSyncFinish = true;
                FunHelper.SafeInvoke(syncCallback, result);
            }

            var localVersion = PlayerGD.r.Version;
            if (serverVersion > localVersion)
                Do_S2C_Aync(Finish);
            else if (serverVersion < localVersion)
                Do_C2S_Aync(Finish);
        });
    }

    private static bool HasBothIds(out PlayerData player)
    {
        player = PlayerData.r;
        return !string.IsNullOrEmpty(player.GameId) && !string.IsNullOrEmpty(player.UniqueId);
    }
}
