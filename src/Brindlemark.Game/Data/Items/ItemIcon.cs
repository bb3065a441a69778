/*
 * Holds fixed sprite names that the item service and the flight templates load by string, so each
 * must match an asset.
 */
namespace Brindlemark.Game;

/// <summary>The sprite names of the items that no table row pictures.</summary>
public static class ItemIcon
{
    public const string Experience = "ui_team_button_general_jingyan";
    public const string Tool = "ui_team_button_general_fuzi";
    public const string WonderPoint = "ui_team_button_general_gem";
    public const string OrderScore = "element_prop_chuanduo_ui";
    /// <summary>
    /// LoadItemSprite uses this one, while forms show OrderScore.
    /// </summary>
    public const string OrderScoreFlight = "ui_team_button_general_dingdanjifen";
    public const string EnergyPassScore = "ui_team_panel_general_nenglianglingpaijifen";
    public const string MergePassScore = "ui_team_panel_general_hebinglingpaijifen";
    /// <summary>
    /// LoadRewardSprite picks this over the icon named in the config table.
    /// </summary>
    public const string EnergyReward = "element_prop_tili_ui";
    public const string DiamondReward = "element_prop_diamond_ui";
}
