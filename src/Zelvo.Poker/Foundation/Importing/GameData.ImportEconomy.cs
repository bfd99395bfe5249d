/*
 * Reads the shop, the special offers, the VIP levels, and the amounts for video ads, experience
 * and weekly tokens. Tables with one record to a row go through Refill, those with one value to a
 * row through SetById. How a bad number is treated depends on the column: the strict readings
 * throw and end the import, the others log a warning and give 0.
 */
namespace Zelvo.Poker.Foundation;

public sealed partial class GameData
{
    /// <summary>
    /// An unreadable value or vip_points stops the import, while an unreadable default_price
    /// becomes 0. A tag is set only by "1"; other text counts as false without a warning.
    /// </summary>
    public void LoadStore() => Refill(definedStoreItems, "shop", row => new StoreItem
    {
        id = row.Id,
        name = row.Text("name"),
        type = row.Word("type", EnumParser.ProductTypes),
        defaultPrice = row.Float("default_price"),
        desc = row.Text("desc"),
        value = row.StrictLong("value"),
        vipPoints = row.StrictLong("vip_points"),
        vipStatus = row.Int("vip_status"),
        skuAndroid = row.Text("sku_android"),
        skuIOS = row.Text("sku_ios"),
        webgl_sku = row.Text("webgl_sku"),
        popular_tag = row.Flag("popular_tag"),
        best_tag = row.Flag("best_tag"),
    });

    /// <summary>
    /// was_price takes only a decimal point: "4,99" throws here, though the shop's default_price
    /// would read it as 4.99.
    /// </summary>
    public void LoadSpecialOffers() => Refill(specialOfferDatas, "special_offer", row => new SpecialOfferData
    {
        id = row.Id,
        softRange = row.StrictLong("soft_range"),
        iapId = row.Text("iap_id"),
        bonusPercent = row.StrictInt("bonus_percent"),
        wasPrice = row.StrictFloat("was_price"),
    });

    public void LoadVipClubLvs() => Refill(definedVipClubLvs, "vip_club", row => new VipClubLvStats
    {
        id = row.Id,
        vipLevel = row.Int("vip_level"),
        pointsToAchieve = row.Int("points_to_achieve"),
        chipWinning = row.Float("chip_winning"),
        chipPurchases = row.Float("chip_purchases"),
        goldPurchases = row.Float("gold_purchases"),
        dailyTournamentsFreeTries = row.Int("daily_tournaments_free_tries"),
        freeChipsBonus = row.Float("free_chips_bonus"),
    });

    public void LoadVideoAdsStats() => SetById("video_ad", new()
    {
        ["1"] = Int(value => videoAdStats.shopSoft = value),
        ["2"] = Int(value => videoAdStats.shopLimit = value),
        ["3"] = Int(value => videoAdStats.winnerSoftPercent = value),
        ["4"] = Int(value => videoAdStats.winnerWhenPercent = value),
        ["5"] = Int(value => videoAdStats.winnerSoftLimit = value),
        ["6"] = Int(value => videoAdStats.winnerLimit = value),
        ["7"] = Int(value => videoAdStats.loserSoft = value),
        ["8"] = Int(value => videoAdStats.loserLimit = value),
    });

    public void LoadExpValues() => SetById("exp", new()
    {
        ["1"] = Int(value => expValues.expFromWin = value),
        ["2"] = Float(value => expValues.expToLv = value),
        ["3"] = Float(value => expValues.softFromLv = value),
    });

    /// <summary>The weekdays are taken in the order of their rows, not of their ids.</summary>
    public void LoadWeekTokensReward()
    {
        // The setters below append, so without this a second import would add the rewards again
        // behind the old ones.
        DayOfWeekTokensRewards.Clear();
        // With seven weekdays the keys are "1" to "7", and each of them appends its value. A
        // missing row therefore makes the list shorter instead of leaving a 0 in its place.
        var setters = Enumerable.Range(1, dayOfWeek.Count).ToDictionary(day => $"{day}", _ => Int(DayOfWeekTokensRewards.Add));
        // Id 8 is not a day but the reward for the whole collection, and keeps its value if the
        // row is absent.
        setters["8"] = Int(value => DayOfWeekTokensWholeCollection = value);
        SetById("weekly_collection", setters);
    }
}
