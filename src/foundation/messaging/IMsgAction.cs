namespace ClientServerLib;

/// <summary>A handler of messages, bound to its receiver.</summary>
public interface IMsgAction
{
    void Invoke(object?[] parmar);

    void Invoke(object? key, object? msg);
}
