using Spades.Engine;
using Spades.Shell;

namespace Spades.Tests.Shell;

public sealed class LanguageTests : IDisposable
{
    private readonly DeviceFacts savedFacts = Device.Facts;

    public void Dispose() => Device.Facts = savedFacts;

    [Theory]
    [InlineData("en-US", 0)]
    [InlineData("zh-CN", 1)]
    [InlineData("zh-TW", 2)]
    [InlineData("zh", -1)]
    [InlineData("pt-BR", 12)]
    [InlineData("xx-YY", -1)]
    [InlineData("", 0)]
    public void The_system_language_is_found_by_its_code_with_chinese_told_apart_by_region(string tag, int index)
    {
        Device.Facts = savedFacts with { Language = tag };

        Assert.Equal(index, MultiLangManager.GetSystemLangType());
    }
}
