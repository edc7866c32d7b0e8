/*
 * Pins how NetHelper splits a dotted version into a given number of parts, and that NeedUpdate
 * asks for an update only when the local version is the lower one.
 */
namespace ClientServerLib.Tests;

public class NetHelperTests
{
    /// <summary>
    /// Parts beyond the length are cut off, missing ones are filled with 0, and a part that is no
    /// number counts as 0.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", 3, new[] { 1, 0, 1 })]
    [InlineData("1.0.1", 2, new[] { 1, 0 })]
    [InlineData("1.0.1", 4, new[] { 1, 0, 1, 0 })]
    [InlineData("1.x.3", 3, new[] { 1, 0, 3 })]
    public void VesrionCode_reads_a_part_per_position(string version, int length, int[] expected) =>
        Assert.Equal(expected, NetHelper.VesrionCode(version, length));

    /// <summary>
    /// 1.2 and 1.2.0 are equal because a missing part counts as 0.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", "1.0.2", true)]
    [InlineData("1.0.2", "1.0.1", false)]
    [InlineData("2.0.0", "1.5.0", false)]   // the first differing part decides
    [InlineData("1.2", "1.2.0", false)]
    [InlineData("1.9.9", "2.0.0", true)]
    [InlineData("", "1.0.0", true)]
    [InlineData("1.0.0", "", false)]
    [InlineData(null, null, false)]
    public void NeedUpdate_compares_versions(string? local, string? server, bool expected) =>
        Assert.Equal(expected, NetHelper.NeedUpdate(local, server));

    [Fact]
    public void An_empty_version_has_no_parts() => Assert.Null(NetHelper.VesrionCode("", 3));
}
