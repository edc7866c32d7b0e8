namespace CFramework;

/// <summary>A record type that can make itself, normally from the text under its own key.</summary>
public interface IStoredRecord<T>
{
    static abstract T Create();
}
