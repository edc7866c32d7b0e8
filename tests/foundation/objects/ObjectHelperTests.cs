/*
 * Checks the general object helpers: casts and conversions, construction by type, swaps, enum
 * lookup, equality by tables, access to members by name, copying between unlike types, and keyed
 * queues. The nested classes serve as targets for reflection, so the names, visibility and order
 * of their members are part of the expected results. The queues outlive a test, which is why the
 * test on them uses a key of its own.
 */
using System.Reflection;

namespace ClientServerLib.Tests;

public class ObjectHelperTests
{
    [Fact]
    public void Casts_and_conversions()
    {
        // As falls back to the default for a null or a value of another type and does not convert;
        // To does convert, and throws when the text is no number.
        Assert.Equal(5, ObjectHelper.As("text", 5));
        Assert.Equal(5, ObjectHelper.As<int>(null, 5));
        Assert.Equal("s", ObjectHelper.As<string>("s", "def"));
        Assert.Equal(7L, ObjectHelper.To<long>(7));
        Assert.Equal(1.5, ObjectHelper.To<double>("1.5"));
        Assert.Throws<FormatException>(() => ObjectHelper.To<int>("x"));
        // The length comes first and the fill value second: two slots, each holding 3.
        Assert.Equal([3, 3], ObjectHelper.ArrayAlloc(2, 3));
    }

    [Fact]
    public void Construction_by_type_picks_the_fitting_constructor()
    {
        // The argument selects the string constructor; with none, the parameterless one runs and
        // sets "default".
        Assert.Equal("n", ObjectHelper.New<Sample>("n").Name);
        Assert.Equal("default", ((Sample)ObjectHelper.Instance(typeof(Sample))!).Name);
        Assert.IsType<List<int>>(ObjectHelper.New(typeof(List<int>)));
    }

    [Fact]
    public void Swaps_exchange_variables_or_properties()
    {
        var (a, b) = (1, 2);
        ObjectHelper.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));

        var (first, second) = (new Sample("x"), new Sample("y"));
        // A property cannot be passed by ref, so this form takes a getter and a setter.
        ObjectHelper.Swap(first, second, s => s.Name, (s, name) => s.Name = name);
        Assert.Equal(("y", "x"), (first.Name, second.Name));
    }

    private enum Level
    {
        /// <summary>
        /// Read as unsigned, -1 has all bits set and is the largest value, so the order is Low,
        /// Middle, High and High gets index 2.
        /// </summary>
        High = -1,
        Low = 1,
        Middle = 5,
    }

    [Fact]
    public void Enumeration_values_are_ordered_as_unsigned()
    {
        Assert.Equal(0, ObjectHelper.EnumIndex(Level.Low));
        Assert.Equal(2, ObjectHelper.EnumIndex(Level.High));
        // 3 is not a defined member, so there is no index for it.
        Assert.Equal(-1, ObjectHelper.EnumIndex((Level)3));
        // A name or a number is accepted, but the case must match: "middle" falls back to Low.
        Assert.Equal(Level.Middle, ObjectHelper.ParseEnum("Middle", Level.Low));
        Assert.Equal(Level.Middle, ObjectHelper.ParseEnum("5", Level.Low));
        Assert.Equal(Level.Low, ObjectHelper.ParseEnum("middle", Level.Low));
        Assert.Equal(Level.Low, ObjectHelper.ParseEnum(null, Level.Low));
    }

    [Fact]
    public void Equality_by_tables()
    {
        // In the first table both letters lead to 'c', which makes them equal; in the second 'b'
        // has no entry, so they are not. The third links 'a' to 'b' directly.
        Dictionary<char, List<char>> both = new() { ['a'] = ['c'], ['b'] = ['c'] };
        Dictionary<char, List<char>> one = new() { ['a'] = ['c'] };
        Dictionary<char, List<char>> toB = new() { ['a'] = ['b'] };

        Assert.True(ObjectHelper.IsSuperEqual('a', 'b', both));
        Assert.False(ObjectHelper.IsSuperEqual('a', 'b', one));
        Assert.True(ObjectHelper.IsSuperEqual('b', 'a', toB));
        // Identical values need no table, so null is accepted.
        Assert.True(ObjectHelper.IsSuperEqual('a', 'a', null));
        // IsSuperEqual accepts a link in either direction, this form just the one from the first
        // argument to the second.
        Assert.False(ObjectHelper.IsSuperEqualAngle('b', 'a', toB));
        Assert.True(ObjectHelper.IsSuperEqualAngle('a', 'b', toB));
    }

    [Fact]
    public void Members_are_reached_by_name()
    {
        // The name may be that of a field, a property or a method without parameters, non-public
        // ones included; an unknown name gives null.
        Assert.Equal(1, ObjectHelper.GetStaticValue<Sample>("hidden"));
        Assert.Equal("p", ObjectHelper.GetStaticValue<Sample>("Property"));
        Assert.Equal(3, ObjectHelper.GetStaticValue<Sample>("Three"));
        Assert.Null(ObjectHelper.GetStaticValue<Sample>("None"));
        Assert.Equal(5, ObjectHelper.CallStaticMethod<Sample>("Add", 2, 3));
        Assert.Null(ObjectHelper.CallStaticMethod<Sample>("Missing"));
        Assert.Equal("n!", ObjectHelper.CallPrivateMethod<Sample>(new Sample("n"), "Shout", "!"));

        var add = typeof(Sample).GetMethod("Add", BindingFlags.Static | BindingFlags.NonPublic)!;
        Assert.Equal(9, ObjectHelper.Run(add, 4, 5));
        // The three are Name, Count and Computed. The static and non-public fields and properties
        // must not be listed.
        Assert.Equal(3, ObjectHelper.GetMemberInfos(typeof(Sample)).Count(m => m is FieldInfo or PropertyInfo));
    }

    [Fact]
    public void Marked_methods_are_listed_in_declaration_order_without_inherited_ones()
    {
        var seen = new List<string>();

        ObjectHelper.OprationMethsAttribute<Derived, MarkAttribute>(
            (method, mark) => seen.Add($"{method.Name}:{mark.Id}"));

        // Zeta before Alpha shows source order, not sorting by name. A method with two marks is
        // reported once for each, and static and internal methods take part.
        Assert.Equal(["Zeta:1", "Zeta:2", "Alpha:3", "Hidden:4"], seen);
    }

    [Fact]
    public void LCBFN_copies_present_values_by_name()
    {
        var target = new Other { Name = "kept", Count = 1 };

        // Sample and Other are unrelated types, so members match by name alone. The null Name is
        // skipped and leaves "kept", while Count is copied.
        ObjectHelper.LCBFN(new Sample(null!) { Count = 5 }, target);
        Assert.Equal(("kept", 5), (target.Name, target.Count));

        // The filter names what to leave out: it answers true for Count, so 9 is not copied and 5
        // stays.
        ObjectHelper.LCBFN(new Sample("n") { Count = 9 }, target, (_, member) => member.Name == "Count");
        Assert.Equal(("n", 5), (target.Name, target.Count));
        ObjectHelper.LCBFN(null, target);
    }

    [Fact]
    public void Keyed_queues_keep_types_apart()
    {
        // A fresh key keeps this test clear of entries that other code has queued in the same
        // process.
        var key = Guid.NewGuid().ToString();
        ObjectHelper.PushToPool(key, "a");
        // The type argument is part of the address: "a" went to the string queue, while this 1 and
        // the later "b" share the object queue and leave it in the order they entered.
        ObjectHelper.PushToPool<object>(key, 1);
        ObjectHelper.PushToPool<object>(key, "b");
        ObjectHelper.PushToPool<string>("", "ignored");

        Assert.Equal("a", ObjectHelper.GetFromPool<string>(key));
        // The string queue is empty again, so the factory runs; "b" is not found although it is a
        // string under the same key.
        Assert.Equal("made", ObjectHelper.GetFromPool(key, () => "made"));
        Assert.Equal(1, ObjectHelper.GetFromPool<object>(key));
        Assert.Equal("b", ObjectHelper.GetFromPool<object>(key));
        ObjectHelper.PushToPool(key, "c");
        ObjectHelper.ClearnPool<string>(key);
        Assert.Null(ObjectHelper.GetFromPool<string>(key));
        // An empty key stores nothing, and its factory is not consulted either.
        Assert.Null(ObjectHelper.GetFromPool<string>("", () => "never"));
    }

    private sealed class Sample
    {
        private static readonly int hidden = 1;

        public Sample() : this("default")
        {
        }

        public Sample(string name) => Name = name;

        public string Name { get; set; }

        public int Count;

        public int Computed => Count * 2;

        internal static string Property => "p";

        internal static int Three() => 3 + hidden - 1;

        internal static int Add(int a, int b) => a + b;

        internal string Shout(string mark) => Name + mark;
    }

    private sealed class Other
    {
        public string? Name { get; set; }

        public int Count;
    }

    [AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
    private sealed class MarkAttribute(int id) : Attribute
    {
        public int Id { get; } = id;
    }

    private class Base
    {
        [Mark(0)]
        public virtual void Inherited()
        {
        }
    }

    private sealed class Derived : Base
    {
        [Mark(1)]
        [Mark(2)]
        public static void Zeta()
        {
        }

        [Mark(3)]
        public void Alpha()
        {
        }

        /// <summary>
        /// The override has no mark of its own. Mark attributes are inherited by default, so a
        /// lookup that follows base methods would report "Inherited:0".
        /// </summary>
        public override void Inherited()
        {
        }

        [Mark(4)]
        internal void Hidden()
        {
        }
    }
}
