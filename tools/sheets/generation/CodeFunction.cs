namespace ExcelReader;

/// <summary>One public method of a generated class.</summary>
public class CodeFunction
{
    public string name = "";

    /// <summary>Parameter names to their type texts, in order.</summary>
    public Dictionary<string, string>? parms;

    /// <summary>The body, copied as it is.</summary>
    public string content = "";

    public string returnType = "void";

    public bool isStatic;

    public bool isOverried;

    public bool isVirtual;
}
