/*
 * Computes a formula in two passes that share no state beyond the postfix text.
 * ConvertInfixToPostfix copies numbers straight to the output and lets Shunt hold operators back
 * on a stack until their turn comes. EvaluatePostFix then pushes numbers and replaces the top two
 * by their result at each operator. So "2+3*4" becomes "2 3 4 * + " and gives 14.
 */
using System.Globalization;
using System.Text;

namespace Kelzo.Mathematics;

/// <summary>Evaluates formulas of decimal numbers, + - * / ^ and parentheses. Every operator binds to the left.</summary>
public class MathEvaluator
{
    private const float NoResult = -1;

    /// <exception cref="InvalidOperationException">An operand is missing.</exception>
    public static float EvaluateEquation(string equation) => EvaluatePostFix(ConvertInfixToPostfix(equation));

    /// <summary>The tokens in postfix order, each followed by a space. Unknown characters only separate numbers.</summary>
    public static string ConvertInfixToPostfix(string infix)
    {
        var output = new StringBuilder();
        var operators = new Stack<char>();
        var inNumber = false;
        char previous = default;
        // Commas count as decimal points, and spaces vanish before scanning, so "1 000" reads as
        // 1000.
        foreach (var c in infix.Replace(',', '.').Replace(" ", ""))
        {
            // A minus is a sign unless it follows a number or a closing parenthesis: "2*-3" gives
            // "2 -3 * ", while "2-3" and "(2)-3" subtract.
            var partOfNumber = IsNumeral(c) || (c == '-' && !inNumber && previous != ')');
            if (partOfNumber)
                output.Append(c);
            else if (inNumber)
                output.Append(' ');
            inNumber = partOfNumber;
            previous = c;

            if (!partOfNumber)
                Shunt(c, operators, output);
        }

        if (inNumber)
            output.Append(' ');
        // A stack is walked from the top, so the operator pushed last is written first. A
        // parenthesis left open is written too, and EvaluatePostFix passes over it.
        foreach (var left in operators)
            output.Append(left).Append(' ');
        return output.ToString();
    }

    public static float EvaluatePostFix(string postfix)
    {
        var values = new Stack<float>();
        var number = new StringBuilder();
        for (var i = 0; i < postfix.Length; i++)
        {
            var c = postfix[i];
            // An operator is followed by a space in postfix text, so a minus directly before
            // another character is a sign.
            var isSign = c == '-' && number.Length == 0 && i + 1 < postfix.Length && postfix[i + 1] != ' ';
            if (IsNumeral(c) || isSign)
            {
                number.Append(c);
                continue;
            }

            if (number.Length > 0)
                PushNumber(number.ToString(), values);
            number.Clear();
            // Arguments are evaluated left to right, so the first Pop takes the right operand: "7
            // 2 - " gives 7 - 2 = 5.
            if (IsValidOperator(c))
                values.Push(ApplyOperator(values.Pop(), values.Pop(), c));
        }
        return values.Pop();
    }

    public static bool IsValidOperator(char op) => op is '*' or '+' or '-' or '/' or '^';

    /// <summary>Whether the operator on top of the stack is applied before the next one.</summary>
    public static bool ComparePrecedence(char top, char next) =>
        (top, next) is not (('*' or '/', '^') or ('+' or '-', '*' or '/' or '^'));

    public static float ApplyOperator(float operandNext, float operandPrevious, char op)
    {
        // The result goes onto the stack like any other and the formula runs on: "1/0+5" gives 4.
        if (op == '/' && operandNext == 0)
        {
            Log.Error("Divide by Zero!!! Common!");
            return NoResult;
        }
        return op switch
        {
            '*' => operandPrevious * operandNext,
            '+' => operandPrevious + operandNext,
            '-' => operandPrevious - operandNext,
            '/' => operandPrevious / operandNext,
            '^' => MathF.Pow(operandPrevious, operandNext),
            _ => NoResult,
        };
    }

    private static bool IsNumeral(char c) => char.IsAsciiDigit(c) || c == '.';

    private static void Shunt(char c, Stack<char> operators, StringBuilder output)
    {
        if (c == ')' || IsValidOperator(c))
        {
            // ComparePrecedence is true for a closing parenthesis whatever the top, so that
            // empties the stack down to the opening one. Equal operators pop as well: 8-3-2 gives
            // 3.
            while (operators.TryPeek(out var top) && top != '(' && ComparePrecedence(top, c))
                output.Append(operators.Pop()).Append(' ');
        }

        if (c == ')')
            operators.TryPop(out _);
        else if (c == '(' || IsValidOperator(c))
            operators.Push(c);
    }

    private static void PushNumber(string text, Stack<float> values)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            values.Push(value);
        else
            Log.Error($"Equation invalid: {text} is not a float!");
    }
}
