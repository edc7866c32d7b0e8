namespace AnalyseLib.Messages;

/// <summary>The login: registers a device for an application, asking for the named fields of the user back.</summary>
public class Register
{
    public string? AppId;

    public string? UniqueId;

    public string[]? ResponeKeys;
}
