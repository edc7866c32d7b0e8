/*
 * Tests a container that holds keyed entries and, beside them, separate lettered slots with their
 * own get, set, has, update and remove calls. A slot can hold any type, and the reader names the
 * type it expects. The tests separate an unset slot from one that holds null, and show what
 * cloning copies and what it shares. A small subclass gives them access to CloneTo.
 */
namespace ClientServerLib.Tests;

public class DataContanerBaseTests
{
    [Fact]
    public void A_slot_stores_a_default_only_when_asked()
    {
        var data = new Data();

        Assert.Equal(7, data.GetA(7, false));
        Assert.False(data.HasA());
        Assert.Equal(7, data.GetA(7, true));
        Assert.True(data.HasA());
        // The 7 stored by the earlier call wins over the new default.
        Assert.Equal(7, data.GetA(0));
    }

    [Fact]
    public void A_slot_may_hold_null()
    {
        var data = new Data();
        data.SetC<string?>(null);

        // A slot set to null counts as set, so the default is not used until the slot is removed.
        Assert.True(data.HasC());
        Assert.Null(data.GetC("def"));

        data.RemoveC();
        Assert.Equal("def", data.GetC("def"));
        // The left read runs first and stores the int 0; the right one then asks the same slot for
        // a string and fails.
        Assert.Throws<InvalidCastException>(() => data.GetH(0, true) + data.GetH(""));
    }

    [Fact]
    public void Update_starts_from_the_default()
    {
        var data = new Data();

        Assert.Equal(11, data.UpdateH<int>(v => v + 1, 10));
        Assert.Equal(12, data.UpdateH<int>(v => v + 1, 10));
        // The default is stored before the callback runs, so the slot holds 5 even though the call
        // throws.
        Assert.Throws<NullReferenceException>(() => data.UpdateB<int>(null!, 5));
        Assert.Equal(5, data.GetB(0));
    }

    [Fact]
    public void A_clone_has_its_own_slots_but_shares_what_they_hold()
    {
        var shared = new List<int>();
        var source = new Data { ["key"] = 1 };
        source.SetA("a");
        source.SetB(shared);
        var copy = source.Copy();

        source.SetA("changed");
        source.GetB<List<int>>()!.Add(1);

        Assert.Equal("a", copy.GetA(""));
        Assert.Same(shared, copy.GetB<List<int>>());
        Assert.Equal(1, copy["key"]);
        // The copy already holds "key", and cloning adds entries rather than overwriting them, so
        // a target must not share keys with the source.
        Assert.Throws<ArgumentException>(() => source.CopyInto(copy));
    }

    [Fact]
    public void RemoveAll_empties_entries_and_slots()
    {
        var data = new Data { ["key"] = 1 };
        data.SetE(3);
        // Both stores are emptied, the entries and the slots.
        data.RemoveAll();

        Assert.Empty(data);
        Assert.False(data.HasE());
        Assert.Equal(0, data.GetE(0));
    }

    private sealed class Data : DataContanerBase
    {
        public Data Copy()
        {
            var copy = new Data();
            CloneTo(copy);
            return copy;
        }

        /// <summary>
        /// Unlike Copy, this clones into a target that may already have entries.
        /// </summary>
        public void CopyInto(Data other) => CloneTo(other);
    }
}
