namespace Brindlemark.Game;

/// <summary>The pictures of waiting rewards. Saved rewards may name rows that no longer exist, so nothing here throws.</summary>
public static class RewardIcons
{
    /// <summary>The picture of a reward whose contents are not shown, or of several rewards at once.</summary>
    public const string Chest = "element_box_yuehanxiang_ui";

    /// <summary>Reads an element key; none for a text with fewer than two fields.</summary>
    public static ElementKey? KeyOf(string? text) => text?.Contains(',') == true ? ElementKey.Parse(text) : null;

    public static Sprite? Find(ElementKey key) =>
        ElementTables.RowTypeOf(key.Kind) is null || Tables.Element(key.Kind, key.Id) is not null
            ? GameEntry.UtilityTools.LoadRewardSprite(key.Kind, key.Id)
            : key.Kind == ItemType.ElementRoleItem ? GameEntry.UtilityTools.LoadItemUISprite(key.Kind, key.Level) : null;

    /// <summary>The reward's picture, or a chest where there is no telling what waits.</summary>
    public static Sprite? FindOrChest(ElementKey? key)
    {
        var sprite = key is null ? null : Find(key.Value);
        if (key is not null && sprite is null)
        {
            Log.Warning("没有找到 ：" + key);
        }

        return sprite ?? Kit.Sprite(Chest);
    }
}
