using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using SkiaSharp;
using Shared = Quarrow.Game.Framework.Utilities.GameUtil;

namespace Quarrow.Game.Framework.Vessor;

/// <summary>The utility library's copy: the game's operations where they overlap, and a few of its own.</summary>
public static class GameUtil
{
    public static Sprite? LoadTexture2DToSprite(string path, bool hasAlpha) => Shared.LoadTexture2DToSprite(path, hasAlpha);

    public static void SetAlpha(Graphic? graphic, float alpha) => Shared.SetAlpha(graphic, alpha);

    public static void SetColor(Graphic? graphic, SKColor color, float alpha) => Shared.SetColor(graphic, color, alpha);

    public static void SetColor(Graphic? graphic, string hex, float alpha) => Shared.SetColor(graphic, hex, alpha);

    public static string Md5Sum(string strToEncrypt) => Shared.Md5Sum(strToEncrypt);

    public static bool IsEditor() => Shared.IsEditor();

    public static Vector3[] GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum) =>
        Shared.GetBeizerList(startPoint, controlPoint, endPoint, segmentNum);

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Shared.CalculateCubicBezierPoint(t, p0, p1, p2);

    public static bool PtInPolygon(Vector2 p, Vector2[] ptPolygon) => Shared.PtInPolygon(p, ptPolygon);

    /// <summary>Hexadecimal digits without a prefix as an opaque colour: red in bits 16 to 23, green 8 to 15, blue 0 to 7.</summary>
    public static SKColor FormatColor(string str)
    {
        var value = uint.Parse(str, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>Whether the device reports a network it can reach the internet by (a wired, wireless or mobile one up).</summary>
    public static bool CheckNetwork() => System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Whether the first pointer went down in this frame over a part of the interface that takes pointers.</summary>
    public static bool IsPointerOverUiObject()
    {
        var input = App.Current.Stage.Input;
        var first = input.Touches.Count > 0 ? input.Touches[0].Id : 0;
        return input.IsPointerOverUI(first);
    }
}
