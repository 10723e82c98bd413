using System.Text;

namespace Quenloft.Tilvara;

/// <summary>Makes JSON text that was cut off (a file whose end is lost) whole again, keeping everything that was complete.</summary>
/// <remarks>
/// What a cut leaves open is closed, in this order:
/// <list type="bullet">
/// <item>a string value cut short is closed where the cut is (a half escape at its end is dropped);</item>
/// <item>a number cut short loses the characters that leave it unfinished (<c>12.</c> → <c>12</c>, <c>3e-</c> → <c>3</c>);
/// a number with no digit left, and a word (true, false, null) that is not whole, drop out with their member;</item>
/// <item>a member whose key or value was cut away (<c>"ke</c>, <c>"key"</c>, <c>"key":</c>), and a comma with nothing after it, are dropped;</item>
/// <item>every object and array still open is closed, innermost first.</item>
/// </list>
/// Text after the end of the first complete value is left as it is; text that is whole comes back unchanged.
/// </remarks>
public static class JsonRepair
{
    private enum Expect
    {
        Value,
        Key,
        Colon,
        CommaOrEnd,
    }

    private sealed class Frame
    {
        public required char Close;
        public Expect Expect;

        // Length of the output just after the container's last complete member (or its opening bracket).
        public int Complete;

        public int Members;
    }

    /// <summary>The repaired form of <paramref name="text"/>.</summary>
    public static string Repair(string text)
    {
        var output = new StringBuilder(text.Length + 8);
        var open = new Stack<Frame>();
        bool done = false;
        int i = 0;
        while (i < text.Length && !done)
        {
            char c = text[i];
            Frame? frame = open.Count > 0 ? open.Peek() : null;
            if (char.IsWhiteSpace(c))
            {
                output.Append(c);
                i++;
                continue;
            }
            Expect expect = frame?.Expect ?? Expect.Value;
            if (c == '"' && (expect == Expect.Value || expect == Expect.Key))
            {
                int end = StringEnd(text, i);
                if (end < 0)
                {
                    // Cut inside the string.
                    if (expect == Expect.Key)
                        return Close(output, open, cutMember: true);
                    output.Append(WithoutHalfEscape(text.AsSpan(i))).Append('"');
                    ValueDone(output, open);
                    return Close(output, open, cutMember: false);
                }
                output.Append(text, i, end - i + 1);
                i = end + 1;
                if (expect == Expect.Key)
                    frame!.Expect = Expect.Colon;
                else
                    done = ValueDone(output, open);
                continue;
            }
            if (expect == Expect.Value && (c == '{' || c == '['))
            {
                output.Append(c);
                open.Push(new Frame { Close = c == '{' ? '}' : ']', Expect = c == '{' ? Expect.Key : Expect.Value, Complete = output.Length });
                i++;
                continue;
            }
            if (frame is not null && c == frame.Close)
            {
                // A member left unfinished before the bracket (a trailing comma, a key without value) is dropped.
                bool empty = frame.Members == 0 && expect == (frame.Close == '}' ? Expect.Key : Expect.Value);
                if (expect != Expect.CommaOrEnd && !empty)
                    output.Length = frame.Complete;
                output.Append(c);
                open.Pop();
                i++;
                done = ValueDone(output, open);
                continue;
            }
            if (frame is not null && c == ',' && expect == Expect.CommaOrEnd)
            {
                output.Append(c);
                frame.Expect = frame.Close == '}' ? Expect.Key : Expect.Value;
                i++;
                continue;
            }
            if (frame is not null && c == ':' && expect == Expect.Colon)
            {
                output.Append(c);
                frame.Expect = Expect.Value;
                i++;
                continue;
            }
            if (expect == Expect.Value && IsTokenStart(c))
            {
                int end = i;
                while (end < text.Length && IsTokenPart(text[end]))
                    end++;
                string token = text[i..end];
                if (end == text.Length)
                {
                    // Cut inside the number or word.
                    string? whole = Finish(token);
                    if (whole is null)
                        return Close(output, open, cutMember: true);
                    output.Append(whole);
                    ValueDone(output, open);
                    return Close(output, open, cutMember: false);
                }
                output.Append(token);
                i = end;
                done = ValueDone(output, open);
                continue;
            }
            // Anything else is not JSON this routine can mend: keep what is whole up to here.
            return Close(output, open, cutMember: true);
        }
        if (done)
        {
            output.Append(text, i, text.Length - i);
            return output.ToString();
        }
        return Close(output, open, cutMember: false);
    }

    // Marks the innermost container's member complete; true when the value was the whole text.
    private static bool ValueDone(StringBuilder output, Stack<Frame> open)
    {
        if (open.Count == 0)
            return true;
        Frame frame = open.Peek();
        frame.Expect = Expect.CommaOrEnd;
        frame.Complete = output.Length;
        frame.Members++;
        return false;
    }

    private static string Close(StringBuilder output, Stack<Frame> open, bool cutMember)
    {
        if (open.Count == 0)
            return cutMember ? "" : output.ToString();
        if (cutMember || open.Peek().Expect != Expect.CommaOrEnd)
            output.Length = open.Peek().Complete;
        while (open.Count > 0)
        {
            Frame frame = open.Pop();
            TrimEndWhiteSpace(output);
            output.Append(frame.Close);
            ValueDone(output, open);
        }
        return output.ToString();
    }

    private static void TrimEndWhiteSpace(StringBuilder output)
    {
        while (output.Length > 0 && char.IsWhiteSpace(output[^1]))
            output.Length--;
    }

    // Index of the closing quote of the string opening at start, or -1 when the text ends first.
    private static int StringEnd(string text, int start)
    {
        for (int i = start + 1; i < text.Length; i++)
        {
            if (text[i] == '\\')
                i++;
            else if (text[i] == '"')
                return i;
        }
        return -1;
    }

    private static string WithoutHalfEscape(ReadOnlySpan<char> cut)
    {
        string s = cut.ToString();
        int backslash = s.LastIndexOf('\\');
        if (backslash < 0)
            return s;
        int run = 0;
        for (int k = backslash; k >= 0 && s[k] == '\\'; k--)
            run++;
        bool escapes = run % 2 == 1;
        if (!escapes)
            return s;
        string tail = s[(backslash + 1)..];
        bool halfUnicode = tail.StartsWith('u') && (tail.Length < 5 || !tail[1..5].All(Uri.IsHexDigit));
        return tail.Length == 0 || halfUnicode ? s[..backslash] : s;
    }

    private static bool IsTokenStart(char c) => c == '-' || char.IsAsciiDigit(c) || c is 't' or 'f' or 'n';

    private static bool IsTokenPart(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '+' or '-';

    // A cut number or word made whole, or null when nothing of it can stay.
    private static string? Finish(string token)
    {
        if (token is "true" or "false" or "null")
            return token;
        if (char.IsAsciiLetter(token[0]))
            return null;
        string number = token.TrimEnd('.', 'e', 'E', '+', '-');
        return number.Length == 0 || number == "-" ? null : number;
    }
}
