/*
 * Checks the C# text that is written for configured tables. Generate wraps table elements in a
 * document, collects them and asks CodeGenerate for their code in a given namespace. One test
 * drives CsCodeBuild directly, adding the parts of a class step by step and reading codeContent at
 * the end. Whole strings are compared, so each tab, blank and line ending counts.
 */
using System.Xml;
using static Spades.Sheets.Tests.Configs;

namespace Spades.Sheets.Tests.Generation;

public class CodeGenerateTests
{
    /// <summary>
    /// Comes first in the generated text, even when no table gets a class.
    /// </summary>
    private const string Header =
        " //<<< ---  由工具自动生成，请勿修改 --->>> \r\n using System;\r\n using System.Collections;\r\n";

    [Fact]
    public void A_table_becomes_a_class_of_public_fields_in_configuration_order()
    {
        // The count decides the type: 3, -1 and 0 give arrays, while 1 gives a plain long.
        // Outer+Kind is turned into Outer.Kind, the form C# source needs for a nested type, and
        // gameLevel gets a capital.
        var code = Generate("""
            <table name="gameLevel" direction="rows" isBuildCode="True">
              <f name="Level" type="int" descript="The level's number" />
              <f name="Kind" type="enum" enumName="Outer+Kind" />
              <f name="Tags" type="string" count="3" />
              <f name="Rest" type="int" count="-1" />
              <f name="Empty" type="int" count="0" />
              <f name="One" type="long" count="1" />
            </table>
            """, "Game.Rows");

        Assert.Equal(
            Header + "namespace Game.Rows {\r\n" +
            "public class GameLevel {\r\n" +
            "\t\t public int Level; //The level's number\r\n" +
            "\t\t public Outer.Kind Kind; \r\n" +
            "\t\t public string [] Tags; \r\n" +
            "\t\t public int [] Rest; \r\n" +
            "\t\t public int [] Empty; \r\n" +
            "\t\t public long One; \r\n" +
            "\t } \r\n  \r\n" +
            "\r\n}" + Environment.NewLine,
            code);
    }

    /// <summary>
    /// A direction of vert gives no class, even if isBuildCode is true. With rows, only false
    /// suppresses it, in any case and with blanks around it. Without a direction, false does not
    /// suppress it.
    /// </summary>
    [Theory]
    [InlineData("""<table name="A" isBuildCode="false" />""", true)]
    [InlineData("""<table name="A" direction="vert" isBuildCode="true" />""", false)]
    [InlineData("""<table name="A" direction=" vert " />""", false)]
    [InlineData("""<table name="A" direction="rows" isBuildCode=" FALSE " />""", false)]
    [InlineData("""<table name="A" direction="rows" isBuildCode="TRUE" />""", true)]
    [InlineData("""<table name="A" direction="rows" />""", true)]
    public void Row_tables_get_a_class_unless_they_say_otherwise(string table, bool getsClass)
    {
        var code = Generate(table, "");

        var classText = getsClass ? "public class A {\r\n\t } \r\n  \r\n" : "";

        // An empty namespace leaves out the namespace block. The text ends with the platform's
        // line ending, while the lines before it use \r\n.
        Assert.Equal(Header + classText + Environment.NewLine, code);
    }

    /// <summary>
    /// Here a bad count surfaces as a plain FormatException, whereas converting a sheet reports one
    /// as an ExcelConfigException.
    /// </summary>
    [Theory]
    [InlineData("""<table name="A" direction="rows" isBuildCode="yes" />""")]
    [InlineData("""<table name="A"><f name="X" type="int" count="many" /></table>""")]
    public void A_word_that_is_no_boolean_or_a_count_that_is_no_integer_fails(string table) =>
        Assert.Throws<FormatException>(() => Generate(table, "N"));

    [Fact]
    public void A_missing_configuration_file_is_named()
    {
        var failure = Assert.Throws<FileNotFoundException>(() => new CodeGenerate("/no/such/config.xml"));

        Assert.Equal("CodeGenerate config not find! /no/such/config.xml", failure.Message);
    }

    [Fact]
    public void A_class_can_carry_imports_a_namespace_a_base_and_methods()
    {
        var build = new CsCodeBuild("row");
        build.AddUseSpaceName("System.Text");
        build.AddNameSpace("Game");
        build.AddExtendClass("Base");
        build.AddCodeFild(new CodeFild { name = "Id", type = "int" });
        build.AddCodeFunction(new CodeFunction
        {
            name = "Sum",
            returnType = "int",
            isStatic = true,
            parms = new() { ["a"] = "int", ["b"] = "int" },
            content = "return a + b;",
        });
        // A null field must leave no trace in the text.
        build.AddCodeFild(null);

        Assert.Equal(
            "using System.Text;\r\nnamespace Game { \r\npublic class Row : Base {\r\n\t\t public int Id; \r\n" +
            "\t\t public static int Sum(int a, int b) { \r\nreturn a + b; \t\t\t } \r\n\t\t } \r\n\t } \r\n  \r\n",
            build.codeContent);
        Assert.Equal("Row", build.className);
        Assert.Null(CsCodeBuild.GenerateClassName(""));
    }

    private static string Generate(string tables, string nameSpace)
    {
        var document = Document("<tables>" + tables + "</tables>");
        var allTables = document.GetElementsByTagName("table").OfType<XmlElement>().ToList();
        return new CodeGenerate(allTables).GrenerateReadCode(nameSpace);
    }
}
