namespace ExcelReader;

/// <summary>A configuration that cannot drive a conversion: a missing attribute, an unknown table, a repeated name.</summary>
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
