using System.Text;

namespace Quarrow.Api;

/// <summary>
/// The byte shift that both sides apply to the scrambled bodies: every byte moves by the shift and
/// wraps into 7 bits. The result is always ASCII, and only ASCII text survives a round trip, which is
/// why every reply is written with non-ASCII characters escaped.
/// </summary>
public static class Scrambler
{
    public static byte[] Shift(ReadOnlySpan<byte> bytes, int shift)
    {
        var output = new byte[bytes.Length];
        for (var i = 0; i < bytes.Length; i++)
        {
            var a = bytes[i] + shift;
            if (a < 0)
            {
                a += 128;
            }
            output[i] = (byte)(a % 128);
        }
        return output;
    }

    /// <summary>Scrambles text for sending.</summary>
    public static string Scramble(string text, int shift) => Encoding.UTF8.GetString(Shift(Encoding.UTF8.GetBytes(text), shift));

    /// <summary>Reads scrambled text.</summary>
    public static string Unscramble(string text, int shift) => Encoding.UTF8.GetString(Shift(Encoding.UTF8.GetBytes(text), -shift));
}
