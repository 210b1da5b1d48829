/*
 * Checks how numbers are shortened to texts with units, how such texts are read back, and how
 * weighted choices and expected attempts are worked out. The shorteners differ in rounding,
 * cutting and decimals, so their cases aren't interchangeable. The class holds a TestStage for the
 * length of a case.
 */
using static Zorv.ZorvMathUtils;

namespace Zorv.Tests;

public sealed class NumberTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The unit is chosen before rounding, so 999,500 becomes 1,000K and not 1M. From 1e30 on,
    /// units are letter pairs that advance every three digits: AA is 1e30, and 26 steps later BA is
    /// 1e108. A negative number isn't shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.5, "1,000")]
    [InlineData(1499, "1K")]
    [InlineData(2500, "3K")]
    [InlineData(999_500, "1,000K")]
    [InlineData(2e28, "20S")]
    [InlineData(2e30, "2AA")]
    [InlineData(3e108, "3BA")]
    [InlineData(double.MaxValue, "180DO")]
    [InlineData(-5000, "-5,000")]
    public void A_large_number_is_shortened_to_a_unit(double value, string expected) =>
        Assert.Equal(expected, ZorvDoubleConvert.ToMString(value));

    /// <summary>
    /// The first case cuts 1.999 down to 1 where rounding would give 2. The last takes three digits
    /// off 1,234,567 and rounds 1,234.567 up.
    /// </summary>
    [Theory]
    [InlineData(1999, true, 0, true, "1K")]
    [InlineData(123.456, false, 0, false, "123.456")]
    [InlineData(1_234_567, false, 3, true, "1,235K")]
    public void Shortening_obeys_its_options(double value, bool floor, int cut, bool grouped, string expected) =>
        Assert.Equal(expected, ZorvDoubleConvert.ToFormat(value, 4, floor, cut, grouped));

    /// <summary>
    /// Digits beyond the groups asked for are cut, not rounded: 1234567 in two groups is 1,234K. A
    /// text with an exponent is accepted as well.
    /// </summary>
    [Theory]
    [InlineData("999", 1, "999")]
    [InlineData("1234", 2, "1,234")]
    [InlineData("1234567", 1, "1M")]
    [InlineData("1234567", 2, "1,234K")]
    [InlineData("1.5E+20", 1, "150E")]
    [InlineData("7e+30", 1, "7aa")]
    public void Digits_are_cut_to_their_leading_groups(string digits, int groups, string expected) =>
        Assert.Equal(expected, GetFormattedData(digits, groups, ','));

    /// <summary>
    /// Decimals are an upper limit, so 25B gets no zeros. With none allowed, 1500 stays as it is
    /// while 2e6 still becomes 2M.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999")]
    [InlineData(1250, 1, "1.3K")]
    [InlineData(1500, 0, "1500")]
    [InlineData(2e6, 0, "2M")]
    [InlineData(2.5e10, 2, "25B")]
    public void A_unit_text_keeps_the_decimals_asked_for(float value, int decimals, string expected) =>
        Assert.Equal(expected, DoubleToUnit(value, decimals));

    [Fact]
    public void Texts_are_read_as_numbers()
    {
        Assert.Equal((2500d, 7d), (UnitToDouble("2.5K"), UnitToDouble("7")));
        Assert.Equal((3e6, double.NaN), (ScientificNotation("3M"), ScientificNotation("3x")));
        // A text without a fraction is refused and leaves 0, even though it is a number.
        Assert.Equal((false, 0d), (ZorvMath.TryDoubleNumber("42", out var whole), whole));
        Assert.Equal((true, 1000.5), (ZorvMath.TryDoubleNumber(" 1,000.5 ", out var fraction), fraction));
        Assert.Equal(("1.99", "1"), (CentToDollarString(199), CentToDollarString(100)));
    }

    [Fact]
    public void A_weighted_choice_follows_the_weights_and_never_takes_a_zero()
    {
        // The weights are 0, 1, 0 and 3, so index 1 should come up in a quarter of the 4000 draws.
        // The allowed 100 either way is more than three standard deviations of about 27.
        List<string> words = ["", "a", "", "abc"];

        var picks = Enumerable.Range(0, 4000).Select(_ => ZorvMath.WeightRandom(words, word => word.Length)).ToList();

        Assert.Equal([1, 3], picks.Distinct().Order());
        Assert.InRange(picks.Count(index => index == 1), 900, 1100);
        // With nothing to choose from, be it zero weights or an empty list, the answer is -1.
        Assert.Equal((-1, -1), (ZorvMath.WeightRandom([0, 0]), ZorvMath.WeightRandom(new List<float>())));
    }

    [Fact]
    public void A_floating_draw_that_equals_the_total_still_picks_an_item()
    {
        // With so small a total, every draw rounds either to nothing or to all of it.
        List<float> weights = [0, float.Epsilon, 0];

        // A draw of nothing must not settle on the zero weight in front, nor a draw of the total
        // on the one behind.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, ZorvMath.WeightRandom(weights)));
    }

    /// <summary>
    /// The result sums chance times attempt number: 0.5 * 1 + 0.25 * 2 + 0.125 * 3 = 1.375. With a
    /// growth of 0.9 the second chance would be 1.4 but counts as certain, so the sum ends at 0.5 +
    /// 0.5 * 2 = 1.5. A rate that can't be parsed gives 0.
    /// </summary>
    [Theory]
    [InlineData("0.5", "0", 3, 1.375)]
    [InlineData("0.5", "0.9", 9, 1.5)]
    [InlineData("0.5", "0", 0, 0)]
    [InlineData("half", "0", 3, 0)]
    public void Expected_attempts_add_up_over_a_growing_chance(string min, string growth, uint cap, decimal expected)
    {
        var calculator = new SceneObject("Calculator").Add<ZorvGrowChanceExpectationCalculater>();
        (calculator.SMinRate, calculator.SGrowRate, calculator.SMaxRate) = (min, growth, "2");
        calculator.MaxCaculateTimes = cap;

        calculator.CalculateExpectation();

        Assert.Equal(expected, calculator.Expectation);
    }
}
