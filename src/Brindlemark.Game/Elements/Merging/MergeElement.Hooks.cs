namespace Brindlemark.Game;

// What the sale panel and the output components ask of a kind.
public abstract partial class MergeElement
{
    public virtual bool CanSale() => false;

    public virtual void Sale()
    {
    }

    /// <summary>Gives the reward of one tap charge; false when nothing could be given.</summary>
    public virtual bool GetClickReward() => true;

    public virtual void StartProduct(int productTime) => ShowPowerProductEff();

    public virtual void ProduceOver()
    {
    }

    public virtual void StartCooling(int coolTime)
    {
    }

    public virtual void CoolingEnd()
    {
    }

    /// <summary>The element has given all the taps of its life.</summary>
    public virtual void OverLimit(bool showAni)
    {
    }

    public virtual void ShowCountDown(float countDownTime)
    {
    }

    public virtual void ShowPowerProductEff()
    {
    }

    public virtual void HidePowerProductEff()
    {
    }

    public virtual void ShowRewardEff()
    {
    }

    public virtual void HideRewardEff()
    {
    }

    public virtual void ShowRewardFlashEff()
    {
    }

    public virtual void HideRewardFlashEff()
    {
    }

    protected void SellFor(int coins)
    {
        GameEntry.User.AddCoin(coins);
        Delete();
    }
}
