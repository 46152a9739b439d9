using Quorvane.Engine.Net;

namespace Quorvane;

/// <summary>A wire text of at most 61 bytes of UTF-8. A longer one is cut silently.</summary>
public record struct FixedText64 : IWireRecord
{
    public const int Capacity = 61;

    private string? _text;

    public FixedText64(string? text) => _text = FixedText.Fit(text, Capacity);

    public static implicit operator FixedText64(string? text) => new(text);

    public void NetworkSerialize(Wire wire)
    {
        var text = ToString();
        wire.Text(ref text, Capacity);
        _text = text.Length == 0 ? null : text;
    }

    public override readonly string ToString() => _text ?? "";
}
