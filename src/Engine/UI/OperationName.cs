namespace Gleamfort.Engine;

/// <summary>
/// The name of the one operation a bound call runs, read from the call's own source text
/// ("static it => it.Buy(3)" binds "Buy"), once as the screen is built.
/// </summary>
internal static class OperationName
{
    /// <summary>The operation's name; refuses a call that is not one operation on its target.</summary>
    public static string Of(string callText)
    {
        var text = new Reader(callText);
        var target = text.Word();
        if (target == "static") target = text.Word();
        if (target.Length == 0 && text.Take("(")) target = text.Word() is { Length: > 0 } inner && text.Take(")") ? inner : "";
        var name = target.Length > 0 && text.Take("=>") && text.Word() == target && text.Take(".") ? text.Word() : "";
        if (name.Length == 0 || !text.Take("(") || !text.PastArguments() || !text.AtEnd)
            throw new ArgumentException($"A bound call runs one operation on its target, as \"static it => it.Close()\"; \"{callText}\" does not.", "call");
        return name;
    }

    /// <summary>Reads the text token by token; whitespace between tokens is passed over.</summary>
    ref struct Reader(string text)
    {
        int at;

        public bool AtEnd
        {
            get
            {
                SkipSpace();
                return at == text.Length;
            }
        }

        /// <summary>The identifier that comes next, read; "" (nothing read) if none does.</summary>
        public string Word()
        {
            SkipSpace();
            if (at == text.Length || !(char.IsLetter(text[at]) || text[at] == '_')) return "";
            var start = at;
            while (at < text.Length && (char.IsLetterOrDigit(text[at]) || text[at] == '_')) at++;
            return text[start..at];
        }

        /// <summary>Reads the token if it comes next.</summary>
        public bool Take(string token)
        {
            SkipSpace();
            if (string.CompareOrdinal(text, at, token, 0, token.Length) != 0) return false;
            at += token.Length;
            return true;
        }

        /// <summary>Reads an argument list whose "(" was read, up to and past the ")" that closes it; quoted text is passed over whole.</summary>
        public bool PastArguments()
        {
            for (var depth = 1; at < text.Length; at++)
                switch (text[at])
                {
                    case '(': depth++; break;
                    case ')':
                        if (--depth > 0) break;
                        at++;
                        return true;
                    case '"' or '\'':
                        var quote = text[at];
                        for (at++; at < text.Length && text[at] != quote; at++)
                            if (text[at] == '\\') at++;
                        break;
                }
            return false;
        }

        void SkipSpace()
        {
            while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        }
    }
}
