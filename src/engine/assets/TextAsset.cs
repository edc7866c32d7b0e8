using System.Text;

namespace Spades.Engine;

/// <summary>A file of a bundle that is not art, sound or a template: text, JSON, tables or any bytes.</summary>
public sealed class TextAsset : Asset
{
    private string? text;

    public TextAsset(string name, byte[] bytes)
        : base(name) => Bytes = bytes;

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8, without a byte-order mark.</summary>
    public string Text => text ??= new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}
