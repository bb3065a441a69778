namespace Brindlemark.Game;

// The sound switches, and the energy shop's rising prices.
public sealed partial class LGlobalDataComponent
{
    /// <summary>Setting it leaves the record alone; <see cref="ChangeMusicSetting"/> writes both.</summary>
    public bool openMusic { get; set; } = true;

    public bool openAudio { get; set; } = true;

    public void ChangeMusicSetting() => User.openMusic = openMusic = !openMusic;

    public void ChangeAudioSetting() => User.openAudio = openAudio = !openAudio;

    /// <summary>The price of the day's next purchase; the last price repeats.</summary>
    public int GetLifeShopItemCost(DREnergyBuy? row)
    {
        if (row is null)
        {
            return 0;
        }

        var prices = CellText.Ints(row.Cost, '|');
        return prices[Math.Min(User.lifeShopBuyCount.GetValueOrDefault(row.BuyID.ToText()), prices.Length - 1)];
    }

    /// <summary>Counts one purchase of an energy-shop slot.</summary>
    public void BuyLifeShopItemSuccess(int id) =>
        User.lifeShopBuyCount[id.ToText()] = User.lifeShopBuyCount.GetValueOrDefault(id.ToText()) + 1;
}
