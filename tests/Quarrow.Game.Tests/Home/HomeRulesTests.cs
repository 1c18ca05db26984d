/*
 * Checks the small rules behind the home page: how the level list is paged, how a ranking reply is
 * read, how a player name is cleaned and how a coin row is worded. Each test calls its rule
 * directly on literal input and starts no run of the game, so the tests share no state and need no
 * order.
 */
using System.Globalization;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Game.Tests.Home;

public class HomeRulesTests
{
    /// <summary>
    /// A page holds twelve levels and pages count from 0, so level 12 ends page 0 and level 13
    /// opens page 1. With highest at 301 the list opens on the last page, 24, even though current
    /// is 1, and 999 is held to 24 too.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 0)]
    [InlineData(13, 13, 1)]
    [InlineData(300, 300, 24)]
    [InlineData(1, 301, 24)]
    [InlineData(999, 999, 24)]
    public void The_level_list_opens_on_the_current_level_s_page_and_stays_within_its_pages(int current, int highest, int page)
    {
        var pages = LevelPages.Build();
        Assert.Equal(25, pages.Count);
        Assert.Equal(new LevelListInfo(289, 300), pages[^1]);
        Assert.Equal(page, LevelPages.OpeningPage(current, highest, pages.Count));
    }

    [Fact]
    public void The_ranking_shows_the_first_twenty_players_in_the_reply_s_order_with_medals_for_three()
    {
        var rows = string.Join(",", Enumerable.Range(1, 35).Select(i => $$"""{"userId":{{i}},"name":"p{{i}}","score":{{1000 - i}},"ranking":{{i}}}"""));
        var reply = RankingDataModel.Parse("""{"code":0,"msg":"","data":{"user":{"name":"me","score":5,"ranking":77},"lists":[""" + rows + "]}}");

        Assert.Equal(20, reply.Rows.Count);
        Assert.Equal("p20", reply.Rows[^1].name);
        Assert.Equal(77, reply.data!.user!.ranking);
        // The medal is an index counted from 0, so rank 1 gives 0, and from rank 4 on it is null
        // rather than a number.
        Assert.Equal([0, 1, 2, null], new[] { 1, 2, 3, 4 }.Select(r => new RankInfo(r, "", 0).Medal));
        // A reply without lists reads as no rows, while text that is not JSON throws.
        Assert.Empty(RankingDataModel.Parse("""{"code":0,"data":{}}""").Rows);
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => RankingDataModel.Parse("not json"));
    }

    [Theory]
    [InlineData("  Ada  ", "Ada")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("line\nbreak", "linebreak")]
    [InlineData("नमस्ते दुनिया", "नमस्ते दुनिया")]
    [InlineData("你好世界你好世界你好世界你好世界你好世界你好", "你好世界你好世界你好世界你好世界你好世界")]
    [InlineData("👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽", "👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽👍🏽")]
    public void A_name_is_one_trimmed_line_of_at_most_twenty_letters_in_any_script(string typed, string stored)
    {
        Assert.Equal(stored, PlayerName.Clean(typed));
        // The limit counts text elements, not chars: a thumb with its skin tone is four UTF-16
        // chars but one letter, so a cut at 20 chars would keep only five of them.
        Assert.True(new StringInfo(PlayerName.Clean(typed)).LengthInTextElements <= PlayerName.MaxLength);
    }

    [Theory]
    [InlineData("coin_40", null, "en-US", "18,500  Coins", "$39.99")]
    [InlineData("coin_2", "", "de-DE", "600  Coins", "$1.99")]
    [InlineData("coin_10", "4,49 €", "de-DE", "4.500  Coins", "4,49 €")]
    public void A_coin_row_shows_its_coins_in_the_player_s_format_and_the_store_s_price(string sku, string? storePrice, string culture, string coins, string price)
    {
        // Upper-casing the id shows that the lookup ignores case.
        var product = ShopCatalogue.Find(sku.ToUpperInvariant())!;
        Assert.Equal(coins, product.CoinsText(CultureInfo.GetCultureInfo(culture)));
        // A null or empty store price falls back to the catalogue's dollar price, and a given one
        // is shown unchanged, whatever the culture.
        Assert.Equal(price, product.PriceText(storePrice));
        Assert.Equal(sku == "coin_40" ? "Best Value" : "", product.MarkText);
    }
}
