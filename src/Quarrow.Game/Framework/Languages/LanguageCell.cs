using Quarrow.Engine.Drawing;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Vessor.List;
using Quarrow.Game.Framework.Widgets;
using SkiaSharp;

namespace Quarrow.Game.Framework.Languages;

/// <summary>One row of the language picker: the language's own name on its plank, pale for the current one.</summary>
public sealed class LanguageCell(Label text, Image bgImage, AnimatedButton button) : ListCell<string>
{
    public static readonly SKColor yellowColor = new(242, 212, 158);
    public static readonly SKColor whiteColor = new(255, 248, 236);

    private string languageName = "";
    private Action? onClickEvent;

    public string LanguageName => languageName;

    public Label Text => text;

    /// <summary>Shows the language's name in its own script, drawn with that language's font.</summary>
    public override void SetData(string dataSource)
    {
        text.Text = LanguageManager.Instance.GetDisplayLang(dataSource) ?? dataSource;
        text.Language = dataSource;
    }

    public void Setup(Sprite? sprite, string name, Action? onClickEvent)
    {
        bgImage.Sprite = sprite;
        languageName = name;
        this.onClickEvent = onClickEvent;
        Recolour();
    }

    /// <summary>The row's button: picks the language, then tells everyone the language changed.</summary>
    public void OnClickEvent()
    {
        onClickEvent?.Invoke();
        Reg.EventDispatcher.DispatchEvent(AppEventType.CHANGE_LANGUAGE);
        Recolour();
    }

    protected override void OnCreate() => button.onClick += OnClickEvent;

    protected override void OnDestroy() => button.onClick -= OnClickEvent;

    private void Recolour() =>
        text.Color = LanguageManager.Instance.CheckSelectLang(languageName) ? whiteColor : yellowColor;
}

/// <summary>A row placeholder of the language picker.</summary>
public sealed class LanguageContainer : ListCellContainer<LanguageCell>;
