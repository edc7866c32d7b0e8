namespace AnalyseLib.Messages;

/// <summary>The fields that every request to the analytics service carries.</summary>
public class Message
{
    public string? AppId;

    public string? UserId;
}
