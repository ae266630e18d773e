using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pairloom.Services.Cloud;

/// <summary>
/// The text of a JSON string that may hold an escape no string can carry: a lone half of a surrogate pair
/// (<c>"\ud800"</c>) is valid JSON but not valid text, and the standard reader throws on it. Such a half
/// becomes U+FFFD, the replacement character, and everything else reads as usual.
/// </summary>
public static class JsonText
{
    public static string Read(JsonElement element)
    {
        try
        {
            return element.GetString() ?? "";
        }
        catch (InvalidOperationException)
        {
            return DecodeReplacingLoneSurrogates(element.GetRawText());
        }
    }

    /// <summary>Decodes a raw JSON string token (with its quotes).</summary>
    internal static string DecodeReplacingLoneSurrogates(string raw)
    {
        var text = new StringBuilder(raw.Length);
        int end = raw.Length - 1; // the closing quote
        for (int i = 1; i < end; i++)
        {
            char c = raw[i];
            if (c != '\\' || i + 1 >= end)
            {
                text.Append(c);
                continue;
            }
            char escape = raw[++i];
            switch (escape)
            {
                case 'b': text.Append('\b'); break;
                case 'f': text.Append('\f'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u' when i + 4 < end + 1 && ushort.TryParse(raw.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: text.Append(escape); break; // \" \\ \/
            }
        }
        // Pairs that were split across two escapes are whole again here; only lone halves remain to replace.
        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                result.Append(c).Append(text[++i]);
            }
            else
            {
                result.Append(char.IsSurrogate(c) ? '\uFFFD' : c);
            }
        }
        return result.ToString();
    }
}
