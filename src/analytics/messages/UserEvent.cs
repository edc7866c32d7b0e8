namespace AnalyseLib.Messages;

/// <summary>A named event of the user.</summary>
public class UserEvent : Message
{
    public string? Key;

    /// <summary>The JSON text of the event's data; "" for an event without data.</summary>
    public string? Datas;
}
