namespace Tarvex.Engine.Storage;

/// <summary>A text resource (an enciphered design table, for instance).</summary>
public sealed class TextAsset(string name, string text, byte[]? bytes = null)
{
    public string Name { get; } = name;
    public string Text { get; } = text;
    public byte[] Bytes { get; } = bytes ?? System.Text.Encoding.UTF8.GetBytes(text);
}
