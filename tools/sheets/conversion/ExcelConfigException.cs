namespace ExcelReader;

/// <summary>
/// A configuration that cannot drive a conversion: an attribute missing, a table unknown, a name twice.
/// </summary>
public class ExcelConfigException : Exception
{
    public ExcelConfigException()
    {
    }

    public ExcelConfigException(string message) : base(message)
    {
    }

    public ExcelConfigException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
