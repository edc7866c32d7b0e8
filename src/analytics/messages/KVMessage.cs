namespace AnalyseLib.Messages;

/// <summary>One value stored for the user under a key.</summary>
public class KVMessage : Message
{
    public string? Key;

    public object? Value;
}
