using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Game.Framework.Utilities;

/// <summary>Small operations over display objects, lists, text encodings and geometry.</summary>
public static partial class GameUtil
{
    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(string b64) => Encoding.UTF8.GetString(Convert.FromBase64String(b64));

    /// <summary>MD5 of the UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    /// <summary>The system never runs inside an editor.</summary>
    public static bool IsEditor() => false;

    public static bool IsIphoneXDevice() => false;

    /// <summary>Replaces the colour's alpha, keeping red, green and blue; ignores none.</summary>
    public static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic != null)
        {
            graphic.Color = graphic.Color.WithAlpha(ToByte(alpha));
        }
    }

    /// <summary>The alpha of a whole group: the node and everything under it.</summary>
    public static void SetAlpha(Node node, float alpha) => node.Alpha = alpha;

    public static void SetColor(Graphic? graphic, SKColor color, float alpha)
    {
        if (graphic != null)
        {
            graphic.Color = color.WithAlpha(ToByte(alpha));
        }
    }

    /// <summary>Applies an HTML colour text ("#RRGGBB" or "#RRGGBBAA"); a text that doesn't parse changes nothing.</summary>
    public static void SetColor(Graphic? graphic, string hex, float alpha)
    {
        if (graphic != null && SKColor.TryParse(hex, out var color))
        {
            graphic.Color = color.WithAlpha(ToByte(alpha));
        }
    }

    /// <summary>Sizes the image to the largest size of its sprite's proportions that fits in the target.</summary>
    public static void AspectFitSize(Image image, float targetX, float targetY)
    {
        var native = image.Sprite?.Size ?? image.Node.Size;
        var (w, h) = (native.X, native.Y);
        var s = 1f;
        if (w > 0 && h > 0)
        {
            s = w / h < targetX / targetY ? targetY / h : targetX / w;
        }
        image.Node.Size = new Vector2(s * w, s * h);
    }

    /// <summary>The node's draw order among the others: its layer.</summary>
    public static void SetSortingOrder(Node? node, int sortingOrder)
    {
        if (node != null)
        {
            node.Layer = sortingOrder;
        }
    }

    /// <summary>
    /// A picture stored as image bytes under a content path, one canvas unit per pixel, or null. The
    /// image keeps the channels its file has, so <paramref name="hasAlpha"/> changes nothing here.
    /// </summary>
    public static Sprite? LoadTexture2DToSprite(string path, bool hasAlpha)
    {
        using var stream = App.Current.Content.Open(path);
        if (stream == null)
        {
            return null;
        }
        using var data = SKData.Create(stream);
        var image = data == null ? null : SKImage.FromEncodedData(data);
        return image == null ? null : Sprite.FromImage(image);
    }

    private static byte ToByte(float alpha) => (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f);
}
