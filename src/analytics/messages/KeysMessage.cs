/*
 * Carries several keys in one request, beside the ids inherited from Message.
 */
namespace AnalyseLib.Messages;

public class KeysMessage : Message
{
    public string[]? Keys;
}
