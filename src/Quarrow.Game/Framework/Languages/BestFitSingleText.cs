using System.Collections;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Languages;

/// <summary>
/// Keeps a one-line, best-fit label's box as tall as the size its text was fitted at, so the words sit
/// snugly in whatever language is shown; with <paramref name="refreshWhenLangChanged"/> it fits again
/// on every language change.
/// </summary>
public sealed class BestFitSingleText(bool refreshWhenLangChanged = true) : Component
{
    private Label? text;

    protected override void Start()
    {
        if (refreshWhenLangChanged)
        {
            Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_LANGUAGE, FixHeightText, 0);
        }
        text = Node.GetComponent<Label>();
        StartRoutine(FixHeight());
    }

    protected override void OnDestroy()
    {
        if (refreshWhenLangChanged)
        {
            Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_LANGUAGE, FixHeightText);
        }
    }

    private void FixHeightText(AppEvent evt) => StartRoutine(FixHeight());

    private IEnumerator FixHeight()
    {
        yield return null;
        if (text == null)
        {
            yield break;
        }
        while (true)
        {
            var height = Node.RectSize.Y;
            var fitted = text.Measure().FontSize;
            if (height < 2 * fitted)
            {
                yield break;
            }
            Node.Size = new Vector2(Node.RectSize.X, fitted);
            yield return null;
        }
    }
}
