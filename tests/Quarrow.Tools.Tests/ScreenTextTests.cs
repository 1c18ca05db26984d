using Quarrow.Engine.Resources;
using Quarrow.Game.Framework.Data;
using Quarrow.Tools.Shots;
using Quarrow.Tools.Shots.Fitting;

namespace Quarrow.Tools.Tests;

/// <summary>
/// The screens whose words are the longest for their room, in every language: each label fits its box,
/// stays on its panel and on the screen, and draws every character. <c>shots --check</c> reads all the
/// screens the same way.
/// </summary>
public sealed class ScreenTextTests
{
    /// <summary>
    /// The kit's sheet of its longest labels, half-width and icon buttons, the shop's rows, the map's
    /// captions under its entries, a ribbon holding a level of three digits, and a dialog's priced button.
    /// </summary>
    private static readonly string[] MostAtRisk =
        ["kit", "home-settings", "home-shop", "home-map-1", "flow-guide-104", "flow-revive-level"];

    public static TheoryData<string, string> Screens
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var screen in MostAtRisk)
            {
                foreach (var language in LanguagePreference.Codes)
                {
                    data.Add(screen, language);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_fits_and_draws_every_character(string screen, string language)
    {
        var shot = Assert.Single(ShotList.All, s => s.Name == screen);

        var (faults, labels) = TextCheck.Check(shot, language, FolderContent.BesideExecutable());

        Assert.True(labels > 0, "no label was read");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
