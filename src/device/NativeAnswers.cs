namespace Spades.StandIns;

/// <summary>Sends answers of the native plug-ins to the game's bridge, in a later frame, on the main thread.</summary>
internal static class NativeAnswers
{
    private const string BridgeNode = "[GameManager]";
    private const string BridgeMethod = "AndroidToCorvel";

    /// <summary>Sends the envelope {"tag", "code", "data"}.</summary>
    public static void Send(string tag, int code, string data) =>
        NativeBridge.SendMessage(BridgeNode, BridgeMethod, System.Text.Json.JsonSerializer.Serialize(new { tag, code, data }));
}
