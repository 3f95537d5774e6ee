using System.Text;

namespace Game;

/// <summary>
/// Escapes a text for a link over its UTF-8 bytes: letters, digits and ( ) * - . _ ~ stay as they are, a space
/// becomes "%20" (never "+", which mail programs leave in the text) and every other byte "%" and two lowercase
/// hexadecimal digits.
/// </summary>
public static class UrlEscape
{
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (IsKept(b)) escaped.Append((char)b);
            else escaped.Append('%').Append(HEX[b >> 4]).Append(HEX[b & 0xF]);
        }
        return escaped.ToString();
    }

    private const string HEX = "0123456789abcdef";

    private static bool IsKept(byte b)
        => b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'(' or (byte)')' or (byte)'*' or (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~';
}
