/*
 * Gives code eight ready-made slots, A to H, for attaching a value to a node through a host
 * component without inventing a key. Each slot is one constant key plus five one-line wrappers,
 * which pass it to the general methods such as AddData and GetData, so those alone decide how dead
 * nodes, missing values and wrong types are handled. The values lie in the map that the host
 * node's DataContaner keeps for the node, so hosts on different nodes have separate slots, while
 * two components on one node share them.
 */
namespace CFramework;

public static partial class AttachDataExtention
{
    /// <summary>
    /// The eight keys must stay distinct, or two slots would overwrite each other. They share the
    /// map with free-text keys, so AddData called with this same text writes slot A.
    /// </summary>
    public const string key_a = "c_d_c_k_a_231";
    public const string key_b = "c_d_c_k_b_231";
    public const string key_c = "c_d_c_k_c_231";
    public const string key_d = "c_d_c_k_d_231";
    public const string key_e = "c_d_c_k_e_231";
    public const string key_f = "c_d_c_k_f_231";
    public const string key_g = "c_d_c_k_g_231";
    public const string key_h = "c_d_c_k_h_231";

    /// <summary>
    /// Replaces whatever the slot held, even a value of another type, and adds a DataContaner to
    /// the host's node when it has none.
    /// </summary>
    public static void AddDataA<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_a, data);

    /// <summary>
    /// The type must match the stored one exactly for value types: an int 5 read as long fails the
    /// unboxing, is logged and gives def.
    /// </summary>
    public static T GetDataA<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_a, def);

    /// <summary>
    /// An empty slot hands def to the updater, so with n =&gt; n + 1 and def 0 the first call
    /// stores and returns 1, the second 2.
    /// </summary>
    public static T UpdateDataA<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_a, updater, def);

    /// <summary>
    /// True also for a stored null, since only the key's presence counts.
    /// </summary>
    public static bool HasDataA(this Node? obj, Component? host) => obj.HasData(host, key_a);

    /// <summary>
    /// The node's map stays even when this empties it; the container drops empty maps in its own
    /// cleaning.
    /// </summary>
    public static void RemoveDataA(this Node? obj, Component? host) => obj.RemoveData(host, key_a);

    public static void AddDataB<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_b, data);

    public static T GetDataB<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_b, def);

    /// <summary>
    /// With a dead node or host the updater isn't called and def comes back.
    /// </summary>
    public static T UpdateDataB<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_b, updater, def);

    public static bool HasDataB(this Node? obj, Component? host) => obj.HasData(host, key_b);

    public static void RemoveDataB(this Node? obj, Component? host) => obj.RemoveData(host, key_b);

    public static void AddDataC<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_c, data);

    /// <summary>
    /// A stored null read as a reference type comes back as null, not as def; def stands in only
    /// for a missing or unreadable value.
    /// </summary>
    public static T GetDataC<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_c, def);

    public static T UpdateDataC<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_c, updater, def);

    public static bool HasDataC(this Node? obj, Component? host) => obj.HasData(host, key_c);

    public static void RemoveDataC(this Node? obj, Component? host) => obj.RemoveData(host, key_c);

    public static void AddDataD<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_d, data);

    public static T GetDataD<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_d, def);

    /// <summary>
    /// When the updater throws, the slot keeps its old value and the caller gets def, not that old
    /// value.
    /// </summary>
    public static T UpdateDataD<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_d, updater, def);

    public static bool HasDataD(this Node? obj, Component? host) => obj.HasData(host, key_d);

    public static void RemoveDataD(this Node? obj, Component? host) => obj.RemoveData(host, key_d);

    public static void AddDataE<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_e, data);

    public static T GetDataE<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_e, def);

    public static T UpdateDataE<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_e, updater, def);

    /// <summary>
    /// Unlike adding or updating, asking never adds a DataContaner to the host.
    /// </summary>
    public static bool HasDataE(this Node? obj, Component? host) => obj.HasData(host, key_e);

    public static void RemoveDataE(this Node? obj, Component? host) => obj.RemoveData(host, key_e);

    public static void AddDataF<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_f, data);

    public static T GetDataF<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_f, def);

    public static T UpdateDataF<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_f, updater, def);

    public static bool HasDataF(this Node? obj, Component? host) => obj.HasData(host, key_f);

    public static void RemoveDataF(this Node? obj, Component? host) => obj.RemoveData(host, key_f);

    public static void AddDataG<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_g, data);

    public static T GetDataG<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_g, def);

    public static T UpdateDataG<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_g, updater, def);

    public static bool HasDataG(this Node? obj, Component? host) => obj.HasData(host, key_g);

    public static void RemoveDataG(this Node? obj, Component? host) => obj.RemoveData(host, key_g);

    public static void AddDataH<T>(this Node? obj, Component? host, T data) => obj.AddData(host, key_h, data);

    /// <summary>
    /// Without def, a missing value reads as null for reference types and as zero or false for
    /// plain numbers and flags.
    /// </summary>
    public static T GetDataH<T>(this Node? obj, Component? host, T def = default!) => obj.GetData(host, key_h, def);

    public static T UpdateDataH<T>(this Node? obj, Component? host, Func<T, T> updater, T def = default!) =>
        obj.UpdateData(host, key_h, updater, def);

    public static bool HasDataH(this Node? obj, Component? host) => obj.HasData(host, key_h);

    public static void RemoveDataH(this Node? obj, Component? host) => obj.RemoveData(host, key_h);
}
