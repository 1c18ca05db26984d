using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;

namespace Quarrow.Game.Home.Pages;

/// <summary>
/// Sizes each entry of the home page's row to its word: a long word gets a wider slot and a short one gives
/// room back, so the words keep their size in every language instead of shrinking all to the narrowest slot.
/// It measures again only when a word changes, as with the language or the daily entry's countdown.
/// </summary>
public sealed class EntryRowFit : Component
{
    /// <summary>The word badge's room beyond its text, and the slot's room beyond its badge.</summary>
    public const float BadgePad = 34f;
    public const float SlotPad = 12f;
    public const float MinBadge = 150f;

    private readonly List<(Node Slot, Node Badge, Label Word)> entries = [];
    private readonly List<string> measured = [];
    private readonly List<bool> shown = [];

    /// <summary>Adds an entry: its slot in the row, its word's badge and the word.</summary>
    public void Add(Node slot, Node badge, Label word)
    {
        entries.Add((slot, badge, word));
        measured.Add("");
        shown.Add(false);
    }

    protected override void LateUpdate(float deltaTime) => Fit();

    /// <summary>Lays the slots out for the words they show now; nothing when no word or slot changed.</summary>
    public void Fit()
    {
        var engine = Stage?.TextEngine;
        if (engine == null)
        {
            return;
        }
        var changed = false;
        for (var i = 0; i < entries.Count; i++)
        {
            var (slot, _, word) = entries[i];
            changed |= !ReferenceEquals(measured[i], word.Text) || shown[i] != slot.ActiveSelf;
        }
        if (!changed)
        {
            return;
        }
        var room = Node.RectSize.X;
        var wants = new float[entries.Count];
        var total = 0f;
        for (var i = 0; i < entries.Count; i++)
        {
            var (slot, badge, word) = entries[i];
            measured[i] = word.Text;
            shown[i] = slot.ActiveSelf;
            var natural = engine.Layout(word.Text, word.Style with { BestFit = false }, new Vector2(4096, word.Node.RectSize.Y), word.Language).Size.X;
            wants[i] = MathF.Max(natural + BadgePad, MinBadge);
            if (slot.ActiveSelf)
            {
                total += wants[i] + SlotPad;
            }
        }
        // Too much for the row: every slot gives up the same share, and the words shrink to what is left.
        var scale = total > room ? room / total : 1f;
        for (var i = 0; i < entries.Count; i++)
        {
            var (slot, badge, word) = entries[i];
            var badgeWidth = wants[i] * scale;
            badge.Size = new Vector2(badgeWidth, badge.Size.Y);
            word.Node.Size = new Vector2(badgeWidth - 16, word.Node.Size.Y);
            slot.Size = new Vector2(badgeWidth + (SlotPad * scale), slot.Size.Y);
        }
    }
}
