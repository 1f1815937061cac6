/*
 * Reads JSON text by recursive descent, as the decoding half of KelzoJson. TryReadValue looks at
 * the next token with Scan, which consumes nothing, and hands over to the method for that kind;
 * ReadObject and ReadArray call it again for their contents. Position is the shared cursor, moved
 * past what has been consumed. Failure travels up as false or null, and JSONDecode then takes
 * Position as the error index.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Kelzo.Json;

public static partial class KelzoJson
{
    private sealed class Reader(string text)
    {
        private const string NumberCharacters = "0123456789+-.eE";
        private const int UnicodeEscapeLength = 4;

        /// <summary>
        /// Shared by the strings of one text: ReadString clears it first and finishes one string
        /// before another starts.
        /// </summary>
        private readonly StringBuilder _string = new();

        public int Position { get; private set; }

        public bool TryReadValue(int depth, out object? value)
        {
            value = null;
            switch (Scan(out _))
            {
                // The root is at depth 0, so 256 nested brackets are read, and the 257th lands in
                // the default case and fails.
                case TokenCurlyOpen when depth < MaxDepth:
                    return (value = ReadObject(depth + 1)) != null;
                case TokenSquaredOpen when depth < MaxDepth:
                    return (value = ReadArray(depth + 1)) != null;
                case TokenString:
                    return (value = ReadString()) != null;
                case TokenNumber:
                    value = ReadNumber();
                    return true;
                case TokenTrue or TokenFalse:
                    value = NextToken() == TokenTrue;
                    return true;
                case TokenNull:
                    // The value is already null; returning true tells a null that was read from a
                    // failure.
                    NextToken();
                    return true;
                default:
                    return false;
            }
        }

        private Hashtable? ReadObject(int depth)
        {
            var members = new Hashtable(StableKeyComparer.Instance);
            NextToken();
            while (!TryClose(TokenCurlyClose))
            {
                // Stops at the end of the text or an unknown character before ReadString can move
                // Position past it, which keeps the error index in place.
                if (Scan(out _) == TokenNone || ReadString() is not { } key)
                    return null;
                if (NextToken() != TokenColon || !TryReadValue(depth, out var value))
                    return null;
                // A repeated key keeps its last value.
                members[key] = value;
            }
            return members;
        }

        private ArrayList? ReadArray(int depth)
        {
            var items = new ArrayList();
            NextToken();
            while (!TryClose(TokenSquaredClose))
            {
                if (!TryReadValue(depth, out var value))
                    return null;
                items.Add(value);
            }
            return items;
        }

        /// <summary>Consumes any commas, and then the closing bracket if it comes next.</summary>
        private bool TryClose(int closingToken)
        {
            // Commas are skipped, not required: "[1 2]" and "[1,,2]" both give two items.
            while (Scan(out _) == TokenComma)
                NextToken();
            return Scan(out _) == closingToken && NextToken() == closingToken;
        }

        private string? ReadString()
        {
            _string.Clear();
            Position = SkipBlanks() + 1;
            while (Position < text.Length)
            {
                var c = text[Position++];
                if (c == '"')
                    return _string.ToString();
                if (c != '\\')
                    _string.Append(c);
                else if (!TryReadEscape())
                    break;
            }
            // The text ended before the closing quote, or inside an escape.
            return null;
        }

        private bool TryReadEscape()
        {
            if (Position == text.Length)
                return false;

            var c = text[Position++];
            if (c == 'u')
            {
                if (text.Length - Position < UnicodeEscapeLength)
                    return false;
                var digits = text.AsSpan(Position, UnicodeEscapeLength);
                // Each escape adds one UTF-16 unit, so a surrogate pair takes two escapes in a
                // row. Digits that are not hexadecimal throw.
                _string.Append(
                    (char)ushort.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)
                );
                Position += UnicodeEscapeLength;
                return true;
            }

            // An unknown escape is consumed and adds nothing: "a\qb" gives "ab".
            _string.Append(
                c switch
                {
                    '"' => "\"",
                    '\\' => "\\",
                    '/' => "/",
                    'b' => "\b",
                    'f' => "\f",
                    'n' => "\n",
                    'r' => "\r",
                    't' => "\t",
                    _ => "",
                }
            );
            return true;
        }

        private double ReadNumber()
        {
            var rest = text.AsSpan(SkipBlanks());
            // A length of -1 means that the run reaches the end of the text. Only the character
            // set is checked here: "1-2" passes as one run, and it is the parsing below that
            // throws.
            var length = rest.IndexOfAnyExcept(NumberCharacters);
            var run = length < 0 ? rest : rest[..length];
            Position = SkipBlanks() + run.Length;
            return double.TryParse(run, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
                ? number
                : double.Parse(run, NumberStyles.Any, CultureInfo.CurrentCulture);
        }

        private int NextToken()
        {
            var token = Scan(out var end);
            // At TokenNone the cursor stays, so that the error index does not pass the failure.
            if (token != TokenNone)
                Position = end;
            return token;
        }

        /// <summary>The next token and where it ends, without consuming it.</summary>
        private int Scan(out int end)
        {
            // Strings and numbers get length 1 because their token marks only the start;
            // ReadString and ReadNumber find the end themselves.
            var start = SkipBlanks();
            (var token, var length) = text.AsSpan(start) switch
            {
                ['{', ..] => (TokenCurlyOpen, 1),
                ['}', ..] => (TokenCurlyClose, 1),
                ['[', ..] => (TokenSquaredOpen, 1),
                [']', ..] => (TokenSquaredClose, 1),
                [':', ..] => (TokenColon, 1),
                [',', ..] => (TokenComma, 1),
                ['"', ..] => (TokenString, 1),
                ['-' or (>= '0' and <= '9'), ..] => (TokenNumber, 1),
                ['f', 'a', 'l', 's', 'e', ..] => (TokenFalse, "false".Length),
                ['t', 'r', 'u', 'e', ..] => (TokenTrue, "true".Length),
                ['n', 'u', 'l', 'l', ..] => (TokenNull, "null".Length),
                _ => (TokenNone, 0),
            };
            end = start + length;
            return token;
        }

        /// <summary>
        /// Returns an index without moving Position. At the end of the text this is its length,
        /// which gives Scan an empty span and so TokenNone.
        /// </summary>
        private int SkipBlanks()
        {
            var index = Position;
            while (index < text.Length && text[index] is ' ' or '\t' or '\n' or '\r')
                index++;
            return index;
        }
    }
}
