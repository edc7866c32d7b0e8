namespace ExcelReader;

/// <summary>One public field of a generated class.</summary>
public class CodeFild
{
    public string name = "";

    /// <summary>The type as written into the class.</summary>
    public string type = "";

    public bool isArray;

    /// <summary>A comment written behind the field; none when empty.</summary>
    public string? descript;

    /// <summary>Carried with the description; a field's text does not depend on it.</summary>
    public bool isStatic;
}
