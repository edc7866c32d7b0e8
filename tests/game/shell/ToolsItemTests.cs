/*
 * Checks that a ToolsItem keeps its enumeration value as text, by type name and value name, and
 * that reading, comparing and counting go by those names.
 */
namespace Spades.Tests.Shell;

public sealed class ToolsItemTests
{
    /// <summary>
    /// Shares the name Coin with ItemType, so that only the type name can tell the two apart.
    /// </summary>
    public enum OtherKind
    {
        None = 0,
        Coin = 1,
    }

    [Fact]
    public void An_item_is_stored_by_its_names_and_reads_back_only_in_its_own_enumeration()
    {
        var text = ToolsItem.Get(ItemType.Coin, 200).ToJson();
        var read = JsonHelper.DecodeJosn<ToolsItem>(text)!;

        Assert.Equal("""{"Count":200,"Value":"Coin","TypeName":"ItemType"}""", text);
        Assert.Equal(ItemType.Coin, read.TV<ItemType>());
        // The stored type is ItemType, so the fallback passed in comes back although OtherKind has
        // a Coin too.
        Assert.Equal(OtherKind.None, read.TV(OtherKind.None));
        Assert.True(read.Is<ItemType>() && !read.Is<OtherKind>());
        Assert.True(read.TVEqual(ItemType.Coin) && !read.TVEqual(OtherKind.Coin) && !read.TVEqual((Enum?)null));
    }

    [Fact]
    public void Items_are_the_same_thing_by_their_names_whatever_their_counts()
    {
        var coins = ToolsItem.Get(ItemType.Coin, 5);

        Assert.True(coins.TVEqual(coins.Clone(9)));
        Assert.False(coins.TVEqual(ToolsItem.Get(OtherKind.Coin, 5)));
        // 5 + 9 = 14; the Xp item is left out.
        Assert.Equal(14, ToolsItem.GetCount([coins, coins.Clone(9), ToolsItem.Get(ItemType.Xp, 1)], ItemType.Coin));
        Assert.True(new ToolsItem().IsNone());
        Assert.Equal((ItemType.Coin, 5), (coins.To<ItemType>().A, coins.To<ItemType>().B));
    }

    [Fact]
    public void A_number_that_names_no_value_keeps_its_digits()
    {
        // ItemType has no name for 42, so its text is the digits, which still parse back to the
        // same value.
        var item = ToolsItem.Get((ItemType)42, 1);
        var read = JsonHelper.DecodeJosn<ToolsItem>(item.ToJson())!;

        Assert.Equal("42", read.value);
        Assert.Equal((ItemType)42, read.TV<ItemType>());
    }
}
