/*
 * Asks about one stored value by adding its key to the ids inherited from Message.
 */
namespace AnalyseLib.Messages;

public class KeyMessage : Message
{
    public string? Key;
}
