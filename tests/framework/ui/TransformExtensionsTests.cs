/*
 * Tests the helpers that walk, search, copy and alter a node tree and attach data to it:
 * controllers, flags, named callbacks and pointer handlers. Most tests hang a small tree below the
 * shared root, call one helper and compare order, names or identity. Children are often taken from
 * the last to the first, so the expected lists run backwards. Controllers and flags can be kept on
 * a separate DataContaner host, and what is stored there is not found by a lookup without it.
 */
namespace CFramework.Tests;

public sealed class TransformExtensionsTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly Node root = new("R");

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_walk_over_children_visits_its_snapshot_even_when_the_action_destroys_or_moves_them()
    {
        var (a, b, c) = (new Node("A", root), new Node("B", root), new Node("C", root));
        var other = new Node("Other");
        var seen = new List<string>();

        // The index counts visits, not child positions, so C is 0 in reverse. C and B leave the
        // root while the walk goes on; a walk over the live list could skip a child or fail.
        root.OprationChilds((i, child) =>
        {
            seen.Add($"{i}{child.Name}");
            if (child == a)
                b.Destroy();
            else
                child.SetParent(other);
        }, isReverse: true);

        Assert.Equal(["0C", "1B", "2A"], seen);
        Assert.Equal([a], root.Children);
    }

    [Fact]
    public void Children_are_collected_from_the_last_and_conditions_stop_at_the_first_false()
    {
        var (a, b, c) = (new Node("A", root), new Node("B", root), new Node("C", root));
        var tested = 0;
        bool NotB(Node node) => node != b;
        bool Count(Node node) => ++tested > 0;

        Assert.Equal([c, b, a], root.GetChilds());
        Assert.Equal([c, a], root.GetChilds(NotB, Count));
        // NotB rejects B before Count is asked, so Count runs only for C and A.
        Assert.Equal(2, tested);
        Assert.Same(c, root.GetChild(NotB));
        Assert.Same(c, root.GetLastChild());
    }

    [Fact]
    public void A_child_past_the_last_is_a_copy_of_the_template_appended_at_the_end()
    {
        _ = (new Node("A", root), new Node("B", root));
        var template = new Node("Row") { LocalPosition = new(5, 6, 0) };

        // Index 5 lies past the two children, but only one copy is made and it lands at index 2;
        // the gap is not filled.
        var made = root.GetChild(5, template);

        Assert.Equal(3, root.Children.Count);
        Assert.Same(made, root.Children[2]);
        Assert.Equal(new Vector3(5, 6, 0), made!.LocalPosition);
        Assert.Null(root.GetChild(7, null));
        // A negative index throws even when there is a template to copy.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(-1, template));
    }

    [Fact]
    public void Tree_paths_run_from_below_the_target_and_walks_go_breadth_first()
    {
        var a = new Node("A", root);
        var b = new Node("B", a);
        var d = new Node("D", b);
        var a1 = new Node("A1", a);
        _ = new Node("Z", root);

        // The target's own name is left out, so a path from a node to itself is empty; with no
        // target the topmost name, R, is included.
        Assert.Equal("B/D", d.GetTreePath(a));
        Assert.Equal("A/B/D", d.GetTreePath(root));
        Assert.Equal("R/A/B/D", d.GetTreePath());
        Assert.Equal("", d.GetTreePath(d));

        var paths = new List<string>();
        root.ForeachChilsTree((path, _) => paths.Add(path));
        // Both children of the root come first, then those of A, then D. The root itself is not
        // visited.
        Assert.Equal(["A", "Z", "A/B", "A/A1", "A/B/D"], paths);
        _ = a1;
    }

    [Fact]
    public void An_axis_setter_changes_one_axis_and_refuses_all()
    {
        var parent = new Node("P") { LocalPosition = new(10, 0, 0), LocalScale = new(2, 2, 2) };
        var node = new Node("N", parent) { LocalPosition = new(1, 2, 3) };

        node.SetPositionAxis(Axis.Y, 5);

        // The setter works in world space. The parent at 10 with scale 2 puts the node at (10 + 2,
        // 4, 6), and only y becomes 5.
        Assert.Equal(new Vector3(12, 5, 6), node.WorldPosition);
        Assert.Throws<IndexOutOfRangeException>(() => node.SetScaleAxis(Axis.All, 3));
        // The refusal must come before anything is written, so the scale is untouched.
        Assert.Equal(Vector3.One, node.LocalScale);
    }

    [Fact]
    public void Items_made_from_one_template_keep_their_own_controllers()
    {
        var host = root.Add<DataContaner>();
        var template = new Node("Item");

        var first = template.CreateWhithCtrl<ItemCtrl>(host, root);
        var second = template.CreateWhithCtrl<ItemCtrl>(host, root);

        Assert.NotSame(first, second);
        Assert.Same(first, first.Obj.GetItemCtrl<ItemCtrl>(host));
        Assert.Same(second, second.Obj.GetItemCtrl<ItemCtrl>(host, null, null));
        // With null for both creator and initer the call only looks up. Controllers are kept per
        // created node, so the template has none.
        Assert.Null(template.GetItemCtrl<ItemCtrl>(host, null, null));
    }

    [Fact]
    public void An_initer_that_asks_again_gets_the_creaters_controller_but_not_the_plain_forms()
    {
        var host = root.Add<DataContaner>();
        var (item, other) = (new Node("Item", root), new Node("Other", root));
        ItemCtrl? inner = null;

        // The form with a creator stores the new controller before running the initer, so the
        // nested lookup finds it.
        var made = item.GetItemCtrl<ItemCtrl>(host, node => new ItemCtrl(node),
            _ => inner = item.GetItemCtrl<ItemCtrl>(host, null, null));
        Assert.Same(made, inner);

        // In the plain form the controller cannot be found yet while the initer runs, so the
        // nested call does not return the same one.
        var plain = other.GetItemCtrl<ItemCtrl>(host, _ => inner = other.GetItemCtrl<ItemCtrl>(host));
        Assert.NotSame(plain, inner);
    }

    [Fact]
    public void Flags_default_to_false_and_live_on_the_node_without_a_host()
    {
        var screen = new Node("Screen", root);

        Assert.False(screen.GetCFIsActive());
        screen.SetCFIsActive(true);
        // Stored with the host, so the lookup without a host still gives the default, false.
        screen.SetIsAnimation(true, root.Add<DataContaner>());

        Assert.True(screen.GetCFIsActive());
        Assert.False(screen.IsAnimation());
        Assert.True(screen.IsAnimation(root.Get<DataContaner>()));
    }

    [Fact]
    public void Named_callbacks_run_in_order_past_one_that_throws_and_an_absent_one_empties_the_list()
    {
        var calls = new List<string>();
        // The handler is static, so the finally block must clear it or it would also run for later
        // tests.
        FunHelper.ExceptionHander += _ => calls.Add("handled");
        try
        {
            void First() => calls.Add("first");
            root.AddCFCallback("done", First);
            root.AddCFCallback("done", () => throw new InvalidOperationException("boom"));
            root.AddCFCallback("done", First);

            root.ExecuteCFCallbck("done");
            // First was added twice and only the earlier one goes: the next run gives "handled"
            // and then "first".
            root.RemoveCFCallback("done", First);
            root.ExecuteCFCallbck("done");
            // With no callback given the whole list is emptied, so the last run adds nothing.
            root.RemoveCFCallback("done");
            root.ExecuteCFCallbck("done");
        }
        finally
        {
            FunHelper.ExceptionHander = null;
        }

        Assert.Equal(["first", "handled", "first", "handled", "first"], calls);
    }

    [Fact]
    public void Setters_reach_the_parent_when_asked_and_the_direct_children_only()
    {
        var panel = new Node("Panel", root);
        panel.Add<Label>();
        var child = new Node("Child", panel);
        child.Add<Label>();
        var grandchild = new Node("Grandchild", child);
        grandchild.Add<Label>();

        panel.SetChildTextString("hi", setParent: true);
        // Without setParent the panel keeps its white; the grandchild is reached by neither
        // setter.
        panel.SetChildGraphicColor(Color.Black);

        Assert.Equal(("hi", "hi", ""), (panel.Require<Label>().Text, child.Require<Label>().Text,
            grandchild.Require<Label>().Text));
        Assert.Equal((Color.White, Color.Black), (panel.Require<Label>().Color, child.Require<Label>().Color));
    }

    [Fact]
    public void Pointer_entries_are_shared_by_kind_and_stay_when_emptied()
    {
        var button = new Node("Button", root);
        void Down(PointerEventData _)
        {
        }

        button.AddEventTrigger(PointerEventKind.Down, Down);
        button.AddEventTrigger(PointerEventKind.Down, Down);
        button.RemoveEventTrigger(PointerEventKind.Down, Down);

        // Two adds of the same kind share one entry, and removing a handler leaves that entry in
        // place.
        var entry = Assert.Single(button.Require<EventTrigger>().Entries);
        Assert.Equal(PointerEventKind.Down, entry.Kind);
    }

    /// <summary>
    /// Calls that pass no creator have only this constructor to build the controller with, so its
    /// single Node parameter has to stay.
    /// </summary>
    private sealed class ItemCtrl(Node obj)
    {
        public Node Obj { get; } = obj;
    }
}
