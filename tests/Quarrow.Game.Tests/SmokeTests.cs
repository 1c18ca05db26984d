using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests;

public class SmokeTests
{
    /// <summary>
    /// Every template a started game and its board register builds, and every one under the dialogs' folder is a dialog:
    /// a template that throws, or a dialog that lost its component, would otherwise show only when a player opened it.
    /// </summary>
    [Fact]
    public void Every_registered_template_builds_and_every_dialog_template_makes_a_dialog()
    {
        using var run = new TestRun();
        var resources = run.App.Stage.Resources;
        BoardEffects.RegisterAll(resources);
        var holder = new Node("Holder");
        run.App.Stage.Root.Add(holder);
        var paths = resources.TemplatePaths.Order(StringComparer.Ordinal).ToList();
        Assert.Contains(paths, path => path.StartsWith(DialogUtil.TemplateFolder, StringComparison.Ordinal));
        var failed = new List<string>();
        foreach (var path in paths)
        {
            try
            {
                var node = resources.Instantiate(path, holder)!;
                if (path.StartsWith(DialogUtil.TemplateFolder, StringComparison.Ordinal) && node.GetComponent<Dialog>() is null)
                {
                    failed.Add($"{path}: no dialog");
                }
            }
            catch (Exception e)
            {
                failed.Add($"{path}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.True(failed.Count == 0, string.Join('\n', failed));
    }
}
