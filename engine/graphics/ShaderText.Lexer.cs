/*
 * Turns shader text into a list of tokens and hands them out in order to the reading methods. The
 * constructor scans the whole text at once, so a bad character or an unclosed quote is refused
 * before any command is read. The list always closes with an End token that Take returns without
 * moving past it, which keeps Peek in range however often a reader asks. The Expect methods
 * consume a token and throw if it does not fit, while TakeIf leaves a token that does not match
 * for the next call.
 */
using System.Text;

namespace Tidewake.Engine.Graphics;

public static partial class ShaderText
{
    /// <summary>One word, number, quoted string or mark of shader text, with the line it stands on.</summary>
    readonly record struct Token(TokenKind Kind, string Text, int Line)
    {
        /// <summary>
        /// Serves the error messages: quotes set a quoted text apart from a word, and End needs a
        /// name because its own text is empty.
        /// </summary>
        public override string ToString() => Kind == TokenKind.Quoted ? "\"" + Text + "\"" : Kind == TokenKind.End ? "the end of the text" : Text;
    }

    enum TokenKind { Word, Quoted, Mark, End }

    /// <summary>Splits shader text into tokens; words may hold letters, digits, '_', '.', '+' and '-'.</summary>
    sealed class Lexer
    {
        readonly List<Token> tokens = new();
        int next;

        public Lexer(string text)
        {
            int line = 1;
            int i = 0;
            while (i < text.Length)
            {
                char c = text[i];
                // Must come before the white space test, which would also accept a line break but
                // not count it.
                if (c == '\n') { line++; i++; }
                else if (char.IsWhiteSpace(c)) i++;
                else if (c == '/' && i + 1 < text.Length && text[i + 1] == '/') i = SkipLine(text, i);
                else if (c == '"') i = ReadQuoted(text, i, line);
                else if ("{}()[],=*".Contains(c, StringComparison.Ordinal)) { tokens.Add(new Token(TokenKind.Mark, c.ToString(), line)); i++; }
                else if (IsWordChar(c)) i = ReadWord(text, i, line);
                else throw new ShaderTextException(line, "the character '" + c + "' has no meaning here");
            }
            tokens.Add(new Token(TokenKind.End, "", line));
        }

        public Token Peek => tokens[next];

        /// <summary>
        /// Stops on the last token, End, so a reader at the end of the text gets End again on each
        /// call.
        /// </summary>
        public Token Take() => tokens[next < tokens.Count - 1 ? next++ : next];

        public bool TakeIf(string text)
        {
            // End never matches here, so the step below cannot leave the list.
            if (!IsText(Peek, text)) return false;
            next++;
            return true;
        }

        public Token Expect(string text)
        {
            Token t = Take();
            if (!IsText(t, text)) throw Unexpected(t, "'" + text + "'");
            return t;
        }

        public string ExpectQuoted()
        {
            Token t = Take();
            if (t.Kind != TokenKind.Quoted) throw Unexpected(t, "a quoted text");
            return t.Text;
        }

        public string ExpectWord()
        {
            Token t = Take();
            if (t.Kind != TokenKind.Word) throw Unexpected(t, "a word");
            return t.Text;
        }

        public float ExpectNumber()
        {
            Token t = Take();
            // The invariant culture makes "0.5" read the same on every machine. A number such as
            // "1e-3" arrives as one word, since '-' is a word character.
            if (t.Kind != TokenKind.Word || !float.TryParse(t.Text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float value))
            {
                throw Unexpected(t, "a number");
            }
            return value;
        }

        public static ShaderTextException Unexpected(Token t, string wanted) => new(t.Line, "expected " + wanted + " but found " + t);

        /// <summary>
        /// Quoted tokens never match, so a quoted "}" does not close a block.
        /// </summary>
        static bool IsText(Token t, string text) => t.Kind is TokenKind.Word or TokenKind.Mark && string.Equals(t.Text, text, StringComparison.OrdinalIgnoreCase);

        static bool IsWordChar(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '.' or '+' or '-';

        static int SkipLine(string text, int i)
        {
            while (i < text.Length && text[i] != '\n') i++;
            // Stays on the line break, so that the main loop counts it.
            return i;
        }

        int ReadQuoted(string text, int i, int line)
        {
            var value = new StringBuilder();
            for (i++; i < text.Length && text[i] != '"'; i++)
            {
                // A quote cannot span lines, so the caller's line count stays right without an
                // update from here.
                if (text[i] == '\n') throw new ShaderTextException(line, "a quoted text runs past the end of its line");
                value.Append(text[i]);
            }
            if (i >= text.Length) throw new ShaderTextException(line, "a quoted text is not closed");
            tokens.Add(new Token(TokenKind.Quoted, value.ToString(), line));
            return i + 1;
        }

        int ReadWord(string text, int i, int line)
        {
            int start = i;
            while (i < text.Length && IsWordChar(text[i])) i++;
            tokens.Add(new Token(TokenKind.Word, text[start..i], line));
            return i;
        }
    }
}
