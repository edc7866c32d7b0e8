/*
 * Tests a container that groups its entries by the type of the key, with values of any type.
 * Entries can be read or deleted singly or by whole group, and All joins the groups into one
 * array. The tests fix how replacing, updating and deleting affect a group, including its place in
 * that order.
 */
namespace ClientServerLib.Tests;

public class GenerContainerTests
{
    [Fact]
    public void Keys_of_different_types_never_meet()
    {
        var container = new GenerContainer();
        // An int, a long and a string that all read as 5 stay three entries in three groups.
        container.Set(5, "x");
        container.Set(5L, "y");
        container.Set("5", "z");

        Assert.Equal("x", container.Get(5));
        Assert.Equal("y", container.Get(5L));
        Assert.Single(container.GetGroup<int>());
        Assert.Equal(3, container.All().Length);
    }

    [Fact]
    public void Setting_a_key_again_replaces_its_value()
    {
        var container = new GenerContainer();
        container.Set("k", 1);
        container.Set("k", 2);

        Assert.Equal([ST.N("k", (object?)2)], container.GetGroup<string>());
        container.Delete("k");
        // Deleting the last key of a group also makes the container report that the group is gone.
        Assert.False(container.Has<string>());
        Assert.False(container.Has("k"));
    }

    [Fact]
    public void Update_starts_from_the_default_and_goes_on_from_the_value()
    {
        var container = new GenerContainer();
        // The first call doubles the default 10 to 20 and the second doubles the stored 20 to 40.
        // The null callback stores nothing.
        container.Update<int>("k", v => v * 2, 10);
        container.Update<int>("k", v => v * 2, 10);
        container.Update<int>("ignored", null, 10);

        Assert.Equal(40, container.Get("k", 0));
        Assert.False(container.Has("ignored"));
        // The stored int is not a long, so Get falls back to the default. Update throws on such a
        // mismatch instead.
        Assert.Equal(-1, container.Get("k", -1L));
        Assert.Throws<InvalidCastException>(() => container.Update<string>("k", v => v, ""));
        Assert.Throws<NullReferenceException>(() => container.Set(null!, 1));
    }

    [Fact]
    public void All_lists_groups_in_the_order_of_their_first_use()
    {
        var container = new GenerContainer();
        container.Set(1, "a");
        container.Set("b", "b");
        container.Set(2, "c");
        // Deleting 1 and 2 empties the int group, which gives up its place. Key 3 then starts the
        // group anew behind the strings, so "d" follows "b".
        container.Delete(1);
        container.Delete(2);
        container.Set(3, "d");
        container.Set(4.0, "e");

        Assert.Equal(["b", "d", "e"], container.All().Select(pair => pair.B));
        Assert.Equal([ST.N(3, "d")], container.GetGroup<int, string>());

        container.Delete<string>();
        container.Clear();
        Assert.Empty(container.All());
    }
}
