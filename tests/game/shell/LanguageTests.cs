/*
 * Checks that language tags map to list indexes: Chinese needs its region, unknown tags give -1
 * and an empty tag gives 0.
 */
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("en-US", 0)]
    [InlineData("zh-CN", 1)]
    [InlineData("zh-TW", 2)]
    [InlineData("zh", -1)]
    [InlineData("pt-BR", 12)]
    [InlineData("xx-YY", -1)]
    [InlineData("", 0)]
    public void A_language_is_found_by_its_code_with_chinese_told_apart_by_region(string tag, int index) =>
        Assert.Equal(index, MultiLangManager.LangTypeOf(tag));
}
