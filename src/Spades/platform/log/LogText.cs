#nullable enable
using System.Globalization;
using System.Text;

namespace Spades.Platform;

/// <summary>
/// A message as the log file and the console hold it: one line whatever it quotes. Line breaks, escapes,
/// NUL and other control or formatting characters (a server's text, an exception's stack) are written as
/// escapes, so nothing quoted can start a line of its own or steer the terminal that shows it.
/// </summary>
public static class LogText
{
    public static string OneLine(string? message)
    {
        if (string.IsNullOrEmpty(message)) return "";
        StringBuilder? escaped = null;
        for (int i = 0; i < message.Length; i++)
        {
            char c = message[i];
            bool plain = CharUnicodeInfo.GetUnicodeCategory(c) is not (UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);
            if (plain && c != '\\')
            {
                escaped?.Append(c);
                continue;
            }
            escaped ??= new StringBuilder(message, 0, i, message.Length + 16);
            escaped.Append(c switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => $"\\u{(int)c:x4}",
            });
        }
        return escaped?.ToString() ?? message;
    }
}
