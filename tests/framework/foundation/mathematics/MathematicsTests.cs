/*
 * Checks a formula evaluator that rewrites infix text as postfix and computes from that, and a
 * Line type that finds perpendicular feet and crossings. Missing operands throw
 * InvalidOperationException, whereas a division by zero is logged to the host and gives -1.
 */
using Kelzo.Mathematics;

namespace Kelzo.Tests.Foundation;

public class MathematicsTests
{
    /// <summary>
    /// Powers group from the left: 2^3^2 is 8^2 = 64, not 2^9. A minus after an operator belongs to
    /// the number, but after a closing bracket it subtracts. Blanks vanish, so 1 2 is 12, and a
    /// comma is a decimal point. An unknown letter parts two numbers, of which the last is the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("2+3*4", "2 3 4 * + ", 14)]
    [InlineData("10-2-3", "10 2 - 3 - ", 5)]
    [InlineData("2^3^2", "2 3 ^ 2 ^ ", 64)]
    [InlineData("2*-3", "2 -3 * ", -6)]
    [InlineData("(1) -2", "1 2 - ", -1)]
    [InlineData("1 2+1,5", "12 1.5 + ", 13.5f)]
    [InlineData("(2+3", "2 3 + ( ", 5)]
    [InlineData("2x3", "2 3 ", 3)]
    public void Formulas_are_evaluated_by_way_of_postfix(string formula, string postfix, float result) =>
        Assert.Equal(
            (postfix, result),
            (MathEvaluator.ConvertInfixToPostfix(formula), MathEvaluator.EvaluateEquation(formula))
        );

    [Fact]
    public void A_bad_or_bottomless_formula_ends_promptly()
    {
        using var host = new HeadlessHost();
        Assert.Equal(-1, MathEvaluator.EvaluateEquation("4/0"));
        Assert.Contains("Divide by Zero", Assert.Single(host.TakeErrors()));
        Assert.All(
            ["", "3+", "()"],
            text => Assert.Throws<InvalidOperationException>(() => MathEvaluator.EvaluateEquation(text))
        );
        // A parser that recursed for every bracket would overflow the stack here.
        Assert.Equal(7, MathEvaluator.EvaluateEquation(new string('(', 100_000) + "7" + new string(')', 100_000)));

        const string Whole = "(1.5+2)*-3^2/4,5-(0.5)";
        for (var i = 0; i < Whole.Length; i++)
        {
            foreach (
                var garbled in "()+-*/^.,x ".Select(stray => Whole[..i] + stray + Whole[(i + 1)..]).Append(Whole[..i])
            )
                Assert.True(
                    Record.Exception(() => MathEvaluator.EvaluateEquation(garbled))
                        is null
                            or InvalidOperationException,
                    garbled
                );
        }
        // Garbled formulas may have logged divisions by zero, so the errors are drained before the
        // host is disposed.
        host.TakeErrors();
    }

    /// <summary>
    /// On the diagonal the foot of (2, 3) is at (2 + 3) / 2 = 2.5 on both axes. The other rows
    /// cover a level line and an upright one, which has no finite slope.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2.5f, 2.5f)]
    [InlineData(1, 0, 2, 0)]
    [InlineData(0, 1, 0, 3)]
    public void The_foot_of_a_perpendicular_is_found_on_any_line(float towardsX, float towardsY, float x, float y) =>
        Assert.Equal(new(x, y), Line.GetNormalIntersectOnLine(Vector2.Zero, new(towardsX, towardsY), new(2, 3)));

    [Fact]
    public void Lines_cross_unless_parallel()
    {
        var diagonal = new Line(Vector2.Zero, Vector2.One);
        Assert.Equal(new(2, 2), Line.GetIntersection(diagonal, new(new(2, 0), new(2, 5))));
        Assert.Equal(new(1, 1), Line.GetIntersection(diagonal, new(new(0, 2), new(2, 0))));
        // Both lines rise by one for each step across, so there is no crossing and the result is
        // NaN.
        Assert.Equal(Vector2.NaN, Line.GetIntersection(diagonal, new(new(0, 1), new(1, 2))));
    }
}
