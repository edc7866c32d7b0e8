/*
 * Checks which keys the handler attributes keep and how reflection finds the marks on a method.
 * The nested classes exist to be inspected through GetMethod and GetCustomAttributes; their
 * methods are not invoked.
 */
using System.Reflection;

namespace ClientServerLib.Tests;

public sealed class HandlerAttributeTests
{
    private enum Sample
    {
        Opened = 4,
    }

    /// <summary>
    /// Two codes are an inclusive range, so 3 and 5 give 3, 4, 5; a reversed pair gives no keys
    /// instead of an error.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 3, 4, 5 })]
    [InlineData(5, 3, new int[0])]
    [InlineData(2, 2, new[] { 2 })]
    public void A_code_range_holds_every_code_ascending(int min, int max, int[] keys) =>
        Assert.Equal(keys, new NetMsgHandlerAttribute(min, max).Keys);

    [Fact]
    public void Marks_keep_their_ids_in_the_order_written()
    {
        var marks = typeof(Marked).GetMethod(nameof(Marked.OnBoth))!.GetCustomAttributes<LocalMsgHanderAttribute>()
            .ToList();

        var mark = Assert.Single(marks);
        // The enum member must come back as itself beside the plain integer, not turned into 4.
        Assert.Equal([Sample.Opened, 12], mark.Keys);
        Assert.False(mark.UseDelegate);
        Assert.True(new LocalMsgHanderAttribute(true, 1).UseDelegate);
        Assert.Equal([7, 9, 8], new NetMsgHandlerAttribute(7, 9, 8).Keys);
    }

    [Fact]
    public void A_method_may_carry_several_marks_and_a_derived_class_lists_none_of_its_base()
    {
        // DeclaredOnly matters here: without it GetMethods would also return the public methods of
        // Marked, marks included.
        var own = typeof(Derived).GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public)
            .Where(m => m.IsDefined(typeof(HandlerAttribute)));

        Assert.Empty(own);
        var twice = typeof(Marked).GetMethod(nameof(Marked.OnTwice))!;
        Assert.Equal(2, twice.GetCustomAttributes<HandlerAttribute>().Count());
    }

    private class Marked
    {
        [LocalMsgHander(Sample.Opened, 12)]
        public void OnBoth()
        {
        }

        [LocalMsgHander(1)]
        [NetMsgHandler(2, 3)]
        public void OnTwice()
        {
        }
    }

    private sealed class Derived : Marked;
}
