/*
 * Checks that scrambling keeps ASCII text intact and within seven bits.
 */
namespace Quarrow.Api.Tests;

public class ScramblerTests
{
    [Theory]
    [InlineData("""{"code":0,"data":{"name":"\u0410"}}""", 9)]
    [InlineData("~ 127 wraps", 127)]
    [InlineData("", 1)]
    public void Ascii_text_survives_a_round_trip_and_travels_as_ascii(string text, int shift)
    {
        var scrambled = Scrambler.Scramble(text, shift);
        Assert.All(scrambled, c => Assert.True(c < 128));
        Assert.Equal(text, Scrambler.Unscramble(scrambled, shift));
    }

    [Fact]
    public void Each_byte_moves_by_the_shift_and_wraps_into_seven_bits()
    {
        // 119 + 9 is 128, which wraps to 0; 200 + 9 is 209, which wraps to 81. Shifting 81 back
        // gives 72, so only ASCII survives.
        Assert.Equal([10, 0, 127, 81], Scrambler.Shift([1, 119, 118, 200], 9));
        Assert.Equal([120, 0], Scrambler.Shift([1, 9], -9));
    }
}
