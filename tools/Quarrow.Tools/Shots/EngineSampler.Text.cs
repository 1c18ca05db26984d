/*
 * Fills the sampler's text areas: one sentence per language, boxes that wrap or shrink their text,
 * and a focused text box in the middle of a composition. Build calls the three methods with nodes
 * already on the stage, which Field relies on because it posts an input event there. Each language
 * sample names its own language on the label, so the picture shows all of them whatever language
 * the stage was built with.
 */
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Palette = Quarrow.Art.Palette;

namespace Quarrow.Tools.Shots;

internal static partial class EngineSampler
{
    /// <summary>
    /// The codes go unchanged to Label.Language, so they must be the ones the text engine knows.
    /// The tw and zh lines end in the same three characters, whose shapes differ between regional
    /// Han fonts, so a font taken from the wrong language can be seen.
    /// </summary>
    private static readonly (string Code, string Sentence)[] Sentences =
    [
        ("en", "Drag the wooden blocks to fill a row and clear it!"),
        ("es", "¡Arrastra los bloques de madera y completa una fila!"),
        ("fr", "Fais glisser les blocs en bois pour remplir une ligne\u00A0!"),
        ("pt", "Arraste os blocos de madeira e complete uma linha!"),
        ("ru", "Перетащи деревянные блоки, чтобы заполнить ряд!"),
        ("de", "Zieh die Holzblöcke und fülle eine Reihe – großartig!"),
        ("kr", "나무 블록을 끌어서 줄을 채워 보세요!"),
        ("tw", "拖動木塊填滿一行，就能消除它！ 直骨角"),
        ("zh", "拖动木块填满一行，就能消除它！ 直骨角"),
        ("jp", "木のブロックをドラッグして列をそろえよう！"),
        ("hi", "लकड़ी के ब्लॉक खींचकर पंक्ति पूरी करें — शानदार प्रदर्शन!"),
    ];

    /// <summary>A real sentence in each language, each in its own language's fonts.</summary>
    private static void Languages(Node block)
    {
        var panel = Put(block, "Paper", 0, 0, 1000, 560);
        panel.AddComponent(new Image(SamplerArt.Panel()) { Type = ImageType.Sliced });
        var code = new TextStyle { Size = 30, Align = HorizontalAlign.Left };
        // Best fit may shrink a long sentence from 35 down to 26, while the codes beside it keep a
        // fixed size of 30.
        var line = new TextStyle { Size = 35, Align = HorizontalAlign.Left, BestFit = true, MinSize = 26 };
        for (var i = 0; i < Sentences.Length; i++)
        {
            var (lang, sentence) = Sentences[i];
            // Eleven lines run from y = 238 to -232, inside the panel's 280 either way. A twelfth
            // would be centred at -279, on the panel's edge, so adding a language means a smaller
            // pitch or a taller panel.
            var y = 238 - i * 47;
            Put(panel, "Code", -440, y, 60, 44).AddComponent(new Label(lang, code) { Color = Palette.FrameBottom });
            // Taller than the pitch: Devanagari and Han fonts have deeper lines than Latin, and each
            // language should show at the size it would get in a roomy box.
            Put(panel, lang, 45, y, 860, 64).AddComponent(new Label(sentence, line) { Color = Palette.Ink, Language = lang });
        }
    }

    /// <summary>A wrapped box (French, its no-break spaces kept), a best-fit box and an outlined label of mixed scripts.</summary>
    private static void Boxes(Node row)
    {
        // Has no best fit, so the text must break into lines at size 32; the no-break spaces keep
        // the French marks from starting a line alone.
        var wrapped = Framed(row, "Wrapped", -330, 320, 190);
        wrapped.AddComponent(new Label(
            "Wrapped: ta ligne est pleine\u00A0! Bravo\u00A0: «\u00A0super\u00A0»",
            new TextStyle { Size = 32, Wrap = true, Align = HorizontalAlign.Left, VerticalAlign = VerticalAlign.Top })
        { Color = Palette.Ink, Language = "fr" });

        // Starts far too large at 60, so that best fit has to shrink the wrapped text, down to 20
        // at the least.
        var fitted = Framed(row, "BestFit", 10, 320, 190);
        fitted.AddComponent(new Label(
            "Best fit: यह लंबा वाक्य छोटा होकर इस डिब्बे में पूरा समा जाता है।",
            new TextStyle { Size = 60, Wrap = true, BestFit = true, MinSize = 20 })
        { Color = Palette.Ink, Language = "hi" });

        var mixed = Put(row, "Mixed", 345, 0, 300, 190);
        mixed.AddComponent(new Image(SamplerArt.Bar(Palette.Green)) { Type = ImageType.Sliced });
        Put(mixed, "Text", 0, 0, 280, 170).AddComponent(new Label(
            "Quarrow 木块\nब्लॉक Блоки 블록!",
            new TextStyle { Size = 48, Outline = 4, BestFit = true, OutlineColor = Palette.Green.Lip })
        { Color = Cream, Language = "zh" });
    }

    /// <summary>A text box with the keyboard: typed text, an input method's composition underlined, and the caret.</summary>
    private static void Field(Node frame)
    {
        frame.AddComponent(new Image(SamplerArt.Panel()) { Type = ImageType.Sliced });
        var field = Put(frame, "Text", 0, 0, frame.Size.X - 44, frame.Size.Y - 24).AddComponent(new TextBox { Style = new TextStyle { Size = 38 } });
        field.Text = "Name: Quarrow ";
        // Focus comes before the composition is posted, so that the text box is the one to receive
        // it.
        field.Focus();
        frame.Stage!.Post(new CompositionEvent("木块", 2));
        // Posting only hands the event over; this step lets the text box take it in before the
        // picture is drawn.
        frame.Stage.Step(0, 0);
    }

    /// <summary>
    /// Adds a panel 24 wider than asked and returns the node inside it, where the text goes. For w
    /// = 320 and h = 190 the panel is 344 × 190 and the inner node 304 × 162, a margin of 20 at the
    /// sides and 14 above and below.
    /// </summary>
    private static Node Framed(Node row, string name, float x, float w, float h)
    {
        var frame = Put(row, name + "Frame", x, 0, w + 24, h);
        frame.AddComponent(new Image(SamplerArt.Panel()) { Type = ImageType.Sliced });
        var inner = Put(frame, name, 0, 0, w - 16, h - 28);
        return inner;
    }
}
