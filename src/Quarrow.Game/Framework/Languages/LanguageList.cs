using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Vessor.List;

namespace Quarrow.Game.Framework.Languages;

/// <summary>
/// The language picker: the eleven languages as a recycling list, one column, the current language on
/// the lighter plank. Picking one switches to it and then runs the close callback.
/// </summary>
public sealed class LanguageList(ScrollView scroll, ColumnLayout layout, Sprite?[] cellBgSprites, Func<LanguageCell> cellTemplate, Vector2 cellSize)
    : ListLeader<LanguageContainer, LanguageCell, string>(scroll)
{
    private Action? closeCallback;

    public void Setup(Action? closeCallback) => this.closeCallback = closeCallback;

    protected override float CellHeight => cellHeight + layout.Spacing;

    protected override float CellWidth => 0f;

    protected override int CellColumnCount => 1;

    protected override Vector2 CellTemplateSize => cellSize;

    protected override void GetModels() => models = [.. LanguageManager.Instance.ConfigLanguage];

    protected override LanguageContainer CreateContainer() => new Node("LanguageContainer").AddComponent(new LanguageContainer());

    protected override LanguageCell CreateCell() => cellTemplate();

    protected override void ElementInit(LanguageContainer cellContainer, string dataSource, int index)
    {
        base.ElementInit(cellContainer, dataSource, index);
        // A row goes by its language's code, for whoever looks for it.
        cellContainer.Node.Name = dataSource;
        var current = LanguageManager.Instance.CheckSelectLang(dataSource);
        cellContainer.Element?.Setup(cellBgSprites[current ? 1 : 0], dataSource, () =>
        {
            LanguageManager.Instance.SelectLang(dataSource);
            closeCallback?.Invoke();
        });
    }
}
