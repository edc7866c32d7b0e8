/*
 * Checks values that a node attaches to a host component under a key or by type. They live in a
 * DataContaner on the host's node, which the first write creates and a read does not. A static
 * cache of containers saves the search for them and outlives each test, so the constructor clears
 * it before the fixture's driver, item and host are used.
 */
using System.Reflection;

namespace CFramework.Tests;

public sealed class AttachedDataTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly Node item = new("item");
    private readonly Host host = new Node("host").Add<Host>();

    public AttachedDataTests() => DataContaner.ClearnCahce();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Reading_through_a_host_without_a_container_adds_none()
    {
        Assert.Equal(5, item.GetData(host, "count", 5));
        Assert.Null(host.Node.Get<DataContaner>());

        item.AddData(host, "count", 7);
        Assert.NotNull(host.Node.Get<DataContaner>());
        Assert.Equal(7, item.GetData(host, "count", 5));
        // A value under a key does not count as one of the kind HasDataA looks for.
        Assert.True(item.HasDataA(host) is false && item.HasData(host, "count"));
    }

    [Fact]
    public void A_value_of_another_type_reads_the_default_and_is_logged()
    {
        item.AddData(host, "count", "text");
        // A stored null is a value: the read below gives null, not "default".
        item.AddDataB<string?>(host, null);

        Assert.Equal(3, item.GetData(host, "count", 3));
        Assert.Null(item.GetDataB<string?>(host, "default"));
        // Nothing is stored yet, so the updater starts from 10 and 11 is kept. When the next
        // updater throws, the call returns its default 2 and the stored 11 stays.
        Assert.Equal(11, item.UpdateData(host, "clicks", clicks => clicks + 1, 10));
        Assert.Equal(2, item.UpdateData<int>(host, "clicks", _ => throw new InvalidOperationException("updater"), 2));
        Assert.Equal(11, item.GetData(host, "clicks", 0));
        driver.ExpectLog("Unable to cast");
        driver.ExpectLog("updater");
    }

    [Fact]
    public void Values_are_kept_apart_per_host_and_end_with_the_hosts_container()
    {
        var other = new Node("other").Add<Host>();
        item.AddData(host, "k", 1);
        item.AddData(other, "k", 2);
        Assert.Equal((1, 2), (item.GetData(host, "k", 0), item.GetData(other, "k", 0)));

        // The next write must build a new container and not reach the destroyed one through the
        // cache.
        host.Node.Get<DataContaner>()!.Destroy();
        Assert.False(item.HasData(host, "k"));
        item.AddData(host, "k", 3);
        Assert.Equal(3, item.GetData(host, "k", 0));
    }

    [Fact]
    public void A_crowded_container_cleans_itself_and_backs_off_while_many_remain()
    {
        var nodes = Enumerable.Range(0, 2000).Select(n => new Node($"n{n}")).ToList();
        foreach (var node in nodes)
            node.AddData(host, "k", 1);
        foreach (var node in nodes.Take(500))
            node.Destroy();
        var contaner = host.Node.Get<DataContaner>()!;

        // A plain read sets off the cleaning: 2000 entries less the 500 of destroyed nodes leaves
        // 1500.
        nodes[^1].GetData(host, "k", 0);
        Assert.Equal(1500, contaner.Count);

        for (var n = 0; n < 500; n++)
            new Node("late").AddData(host, "k", 1);
        // One dead entry among 2000 now waits. The 200 lookups leave it there, and the next one
        // removes it.
        nodes[600].Destroy();
        for (var lookup = 0; lookup < 200; lookup++)
            nodes[^1].GetData(host, "k", 0);
        Assert.Equal(2000, contaner.Count);

        nodes[^1].GetData(host, "k", 0);
        Assert.Equal(1999, contaner.Count);
    }

    [Fact]
    public void The_host_cache_is_emptied_whole_when_it_is_full()
    {
        var hosts = Enumerable.Range(0, 52).Select(n => new Node($"h{n}").Add<Host>()).ToList();
        foreach (var each in hosts.Take(51))
            item.AddData(each, "k", 1);
        Assert.Equal(51, CachedHosts());

        // The 52nd host finds 51 cached, so the cache is emptied and then holds this host alone.
        item.AddData(hosts[^1], "k", 1);
        Assert.Equal(1, CachedHosts());

        // The cache only saves a search: what it forgot is still there.
        Assert.All(hosts, each => Assert.Equal(1, item.GetData(each, "k", 0)));
    }

    // The cache is the container's own; only its size shows whether it stays bounded.
    private static int CachedHosts() =>
        ((System.Collections.IDictionary)typeof(DataContaner)
            .GetField("allContaner", BindingFlags.NonPublic | BindingFlags.Static)!
            .GetValue(null)!).Count;

    private sealed class Host : Component;
}
