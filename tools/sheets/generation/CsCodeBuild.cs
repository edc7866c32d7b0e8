/*
 * Builds the text of one C# class by appending fixed fragments to a StringBuilder. A caller such
 * as CodeGenerate creates one instance per class, adds the parts in any order, and then asks for
 * the text, which GenerCodeContent puts together from the stored parts. The two static member
 * generators depend only on their argument, so they also work without an instance. Names, types
 * and bodies go into the text as given, apart from the class name's first letter.
 */
using System.Text;

namespace ExcelReader;

/// <summary>Assembles the source text of one class from descriptions of its fields and methods.</summary>
/// <remarks>The text is laid out by fixed fragments, with CRLF line ends and tabs.</remarks>
public class CsCodeBuild
{
    private readonly List<string> m_UseSpaceName = [];
    private readonly List<CodeFild> m_CodeFilds = [];
    private readonly List<CodeFunction> m_CodeFunctions = [];
    private string m_ClassName = "";
    private string m_CodeContent = "";
    private string m_SpaceNmae = "";
    private string m_ExtendClassName = "";

    /// <param name="className">Its first letter is made upper case.</param>
    public CsCodeBuild(string? className)
    {
        // GenerateClassName returns null only for a null or empty name, which this test rules out;
        // the class name then stays empty.
        if (!string.IsNullOrEmpty(className))
            m_ClassName = GenerateClassName(className)!;
    }

    public string className => m_ClassName;

    /// <summary>The class's text, generated anew.</summary>
    public string codeContent => m_CodeContent = GenerCodeContent();

    /// <summary>The name with its first character upper-cased; null for no name.</summary>
    public static string? GenerateClassName(string? className) =>
        string.IsNullOrEmpty(className) ? null : char.ToUpperInvariant(className[0]) + className[1..];

    public void AddUseSpaceName(string spaceName) => m_UseSpaceName.Add(spaceName);

    /// <summary>The namespace that wraps the class; empty for none.</summary>
    public void AddNameSpace(string spaceName) => m_SpaceNmae = spaceName;

    /// <summary>The base class; empty for none.</summary>
    public void AddExtendClass(string extendClassName) => m_ExtendClassName = extendClassName;

    /// <summary>
    /// Keeps the reference, so a later change to the object shows in the next generated text. Null
    /// is ignored.
    /// </summary>
    public void AddCodeFild(CodeFild? codeFild)
    {
        if (codeFild is not null)
            m_CodeFilds.Add(codeFild);
    }

    public void AddCodeFunction(CodeFunction? codeFunction)
    {
        if (codeFunction is not null)
            m_CodeFunctions.Add(codeFunction);
    }

    /// <summary>
    /// Leaves the lists as they are, so a second call gives the same text plus whatever was added
    /// in between.
    /// </summary>
    public string GenerCodeContent()
    {
        var text = new StringBuilder();
        // C# accepts using directives only ahead of the declarations, so they precede the
        // namespace.
        foreach (var spaceName in m_UseSpaceName)
            text.Append("using ").Append(spaceName).Append(";\r\n");
        if (m_SpaceNmae.Length > 0)
            text.Append("namespace ").Append(m_SpaceNmae).Append(" { \r\n");

        text.Append("public class ").Append(m_ClassName);
        if (m_ExtendClassName.Length > 0)
            text.Append(" : ").Append(m_ExtendClassName);
        text.Append(" {\r\n");

        foreach (var field in m_CodeFilds)
            text.Append(GenerateFild(field));
        foreach (var function in m_CodeFunctions)
            text.Append(GenerateFunctionCode(function));

        // With a namespace, this brace closes the class and the next one the namespace; without
        // one, the next brace closes the class.
        if (m_SpaceNmae.Length > 0)
            text.Append("\t\t } \r\n");
        text.Append("\t } \r\n  \r\n");
        return m_CodeContent = text.ToString();
    }

    public static string GenerateFild(CodeFild? codeFild)
    {
        if (codeFild is null)
            return "";

        var text = new StringBuilder("\t\t public ").Append(codeFild.type).Append(' ');
        // Type "int" and name "ids" give "int [] ids; " for an array.
        if (codeFild.isArray)
            text.Append("[] ");
        text.Append(codeFild.name).Append("; ");
        // The description must be a single line, as the // comment ends at the first line break.
        if (!string.IsNullOrEmpty(codeFild.descript))
            text.Append("//").Append(codeFild.descript);
        return text.Append("\r\n").ToString();
    }

    public static string GenerateFunctionCode(CodeFunction? codeFun)
    {
        if (codeFun is null)
            return "";

        var text = new StringBuilder("\t\t public ");
        // Each flag adds its word independently; C# allows a class method only one of the three.
        if (codeFun.isStatic)
            text.Append("static ");
        if (codeFun.isOverried)
            text.Append("override ");
        if (codeFun.isVirtual)
            text.Append("virtual ");
        text.Append(codeFun.returnType).Append(' ').Append(codeFun.name).Append('(');
        // The key is the name and the value the type: "id" to "int" gives "int id". Null gives
        // empty parentheses.
        text.AppendJoin(", ", (codeFun.parms ?? []).Select(parameter => parameter.Value + " " + parameter.Key));
        // The closing brace directly follows the body, so a body ending in a // comment needs its
        // own line break.
        return text.Append(") { \r\n").Append(codeFun.content).Append(" \t\t\t } \r\n").ToString();
    }
}
