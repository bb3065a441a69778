namespace Brindlemark.Game;

/// <summary>A board element was granted; the form that collects it puts it into its bubble.</summary>
/// <param name="StartPos">The world point that the reward flies from.</param>
/// <param name="FormId">The form meant to collect the reward.</param>
public sealed record BuyShopItemEventArgs(ShopRewardInfo reward, Vector3 StartPos, UIFormId FormId) : GameEventArgs;
