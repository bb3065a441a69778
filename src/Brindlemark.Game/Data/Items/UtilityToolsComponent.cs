namespace Brindlemark.Game;

/// <summary>The item service: reward grants, output rolls, item pictures and texts, and flights to the counters.</summary>
public sealed partial class UtilityToolsComponent : Component
{
    public ShopRewardInfo? GetReward(string? reward, Node? origin = null, bool bIsUITrans = false, UIFormId formId = UIFormId.Undefined) => null; // PENDING

    public ShopRewardInfo? GetReward(ItemType itemType, int itemId, int itemCount, Node? origin = null, bool bIsUITrans = false, UIFormId formId = UIFormId.Undefined) => null; // PENDING

    public bool NeedCell(ItemType itemType) => itemType is not (ItemType.Coin or ItemType.Diamond or ItemType.Life or ItemType.OrderScore); // PENDING

    public OrderedDictionary<string, int> GetProduceReward(DRElementOutput output, int produceCount = 0, bool checkUnlock = false, bool checkMaxLevel = false) => []; // PENDING

    public OrderedDictionary<string, int> GetUnlimitResourceProduceReward(DRElementOutput output, int produceCount = 0) => []; // PENDING

    public string ReplaceRole(string level) => ""; // PENDING

    public Sprite? LoadItemSprite(ItemType itemType, int itemId, string extension = "") => null; // PENDING

    public Sprite? LoadItemUISprite(ItemType itemType, int itemId) => null; // PENDING

    public Sprite? LoadRewardSprite(ItemType itemType, int itemId) => null; // PENDING

    public int GetItemNameId(ItemType itemType, int itemId) => 0; // PENDING

    public string ReadLanguageconfig(int id, SystemLanguage language = SystemLanguage.Unknown) => Tables.Languageconfig.Find(id)?.In(language) ?? ""; // PENDING

    public string TimeConversion(float seconds) => ""; // PENDING

    public int GetVersion(string? version) => 0; // PENDING

    public void OpenTipForm(string tipContent) // PENDING
    {
    }

    public void PlayCurrencyAnimation(int count, ItemType type, Vector3 orgPos, Vector3 targetPos, Action<int>? callback, bool playSound = true, bool showEff = true) => callback?.Invoke(count); // PENDING

    public void PlayToolAnimation(int count, Node origin, Vector3 targetPos, Action<int>? callback, bool orgIsUITrans = false) => callback?.Invoke(count); // PENDING

    public void PlayToolAnimation(int count, Vector3 orgPos, Vector3 targetPos, Action<int>? callback, bool orgIsUITrans, bool needUpPos) => callback?.Invoke(count); // PENDING

    public void PlayPowerLimitAnimation(Node eff, Vector3 targetPos, Action? callback) => callback?.Invoke(); // PENDING

    public void PlayWonderPointAnimation(int count, Node eff, Vector3 targetPos, Action? callback) => callback?.Invoke(); // PENDING

    public Node PlayEffect(string effectName) => Template.Named(effectName).Instantiate(); // PENDING

    public Node PlayParticle(Node parent, string effectName, Vector3 effectPos, float scaleValue = 1) => Template.Named(effectName).Instantiate(parent); // PENDING
}
