namespace Brindlemark.Game;

// The sound switches, and the energy shop's rising prices.
public sealed partial class LGlobalDataComponent
{
    public bool OpenMusic { get; private set; } = true;

    public bool OpenAudio { get; private set; } = true;

    /// <summary>Flips the music switch, in the record too.</summary>
    public void ChangeMusicSetting() => User.openMusic = OpenMusic = !OpenMusic;

    /// <summary>Flips the sound switch, in the record too.</summary>
    public void ChangeAudioSetting() => User.openAudio = OpenAudio = !OpenAudio;

    /// <summary>Sets the music switch and leaves the record alone.</summary>
    public void ChangeMusicSetting(bool value) => OpenMusic = value;

    /// <summary>Sets the sound switch and leaves the record alone.</summary>
    public void ChangeAudioSetting(bool value) => OpenAudio = value;

    /// <summary>The price of the day's next purchase; the last price repeats.</summary>
    public int GetLifeShopItemCost(DREnergyBuy? row)
    {
        if (row is null)
        {
            return 0;
        }

        var prices = CellText.Ints(row.Cost, '|');
        return prices[Math.Clamp(User.lifeShopBuyCount.GetValueOrDefault(row.BuyID.ToText()), 0, prices.Length - 1)];
    }

    /// <summary>Counts one purchase of an energy-shop slot.</summary>
    public void BuyLifeShopItemSuccess(int id)
    {
        // A count below zero (a damaged record) starts from the first price; the highest one stays the highest.
        var bought = Math.Max(User.lifeShopBuyCount.GetValueOrDefault(id.ToText()), 0);
        User.lifeShopBuyCount[id.ToText()] = bought == int.MaxValue ? bought : bought + 1;
    }
}
