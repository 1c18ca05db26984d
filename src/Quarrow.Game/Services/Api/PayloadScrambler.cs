using Quarrow.Api;

namespace Quarrow.Game.Services.Api;

/// <summary>The byte shift that the player-data and ranking calls speak with the server, on the run's shift setting.</summary>
public static class PayloadScrambler
{
    private static int Shift => App.Current.Options.ScramblerShift;

    /// <summary>Scrambles text for sending.</summary>
    public static string eudd(string text) => Scrambler.Scramble(text, Shift);

    /// <summary>Unscrambles received text.</summary>
    public static string eud(string text) => Scrambler.Unscramble(text, Shift);

    public static byte[] e(byte[] bytes, int shift) => Scrambler.Shift(bytes, shift);
}
