namespace CFramework;

/// <summary>One registered handler of a message id.</summary>
public interface IMsgAction
{
    void Invoke(object id, object? msg);
}
