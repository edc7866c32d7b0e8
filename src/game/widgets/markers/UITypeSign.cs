namespace MyUITools;

/// <summary>
/// A marker on a node of a screen asset for the view-code generator, which makes the screen's view base from the
/// markers. It does nothing while the game runs.
/// </summary>
public sealed class UITypeSign : Spades.Engine.Component
{
    public UIType Type { get; set; } = UIType.Transform;

    /// <summary>Whether the generator makes a handler for the node.</summary>
    public bool IsAddFunction { get; set; } = true;

    public string BaseClass { get; set; } = "";
    public string NameSpace { get; set; } = "";
    public string ClassName { get; set; } = "";
    public bool IsPublic { get; set; }
    public bool IsOverride { get; set; }
    public string SavePath { get; set; } = "";
    public string CustomType { get; set; } = "";

    /// <summary>The record as upper-case hex: kind, handler flag, three strings, two flags, two strings.</summary>
    public string Serialize()
    {
        using var writer = new ByteWriter();
        writer.Write((byte)Type);
        writer.Write(Flag(IsAddFunction));
        writer.Write(BaseClass);
        writer.Write(NameSpace);
        writer.Write(ClassName);
        writer.Write(Flag(IsPublic));
        writer.Write(Flag(IsOverride));
        writer.Write(SavePath);
        writer.Write(CustomType);
        return writer.ToBytes().BytesToHex().ToUpperInvariant();
    }

    /// <summary>Reads a record that <see cref="Serialize"/> wrote.</summary>
    /// <exception cref="ArgumentException">The text is not hex.</exception>
    public void Deserialize(string hex)
    {
        using var reader = new ByteReader(hex.HexToBytes());
        Type = (UIType)reader.ReadByte();
        IsAddFunction = reader.ReadByte() != 0;
        BaseClass = reader.ReadString();
        NameSpace = reader.ReadString();
        ClassName = reader.ReadString();
        IsPublic = reader.ReadByte() != 0;
        IsOverride = reader.ReadByte() != 0;
        SavePath = reader.ReadString();
        CustomType = reader.ReadString();
    }

    private static byte Flag(bool value) => value ? (byte)1 : (byte)0;
}
