namespace AnalyseLib.Messages;

/// <summary>Several values stored for the user at once.</summary>
public class KVSMessage : Message
{
    /// <summary>The JSON text of an object from key to value.</summary>
    public string? Values;
}
