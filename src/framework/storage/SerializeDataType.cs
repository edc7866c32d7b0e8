namespace CFramework;

/// <summary>The kind of a stored value; one byte in the file.</summary>
public enum SerializeDataType
{
    None = 0,
    Long = 1,
    Double = 2,
    String = 3,
    Bytes = 4,
}
