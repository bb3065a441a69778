namespace Brindlemark.Game;

/// <summary>A card in the settings with a name, a picture and a switch; a click anywhere on it turns the setting over.</summary>
public sealed class SettingSwitch(Image picture, Image lever) : Component
{
    public static SettingSwitch Create(Node parent, string name, int textId, Action clicked)
    {
        var card = Kit.Card(parent, name, 236, 126);
        Kit.Pressable(card, clicked);
        Kit.Name(card, "Text", textId, 22).Sized(208, 32).At(0, 36);
        var picture = Kit.Icon(card, "Icon", null, 56).At(-52, -14);
        return card.Add(new SettingSwitch(picture, Kit.Picture(card, "Switch", "ui_toggle_on").At(36, -14)));
    }

    public void Show(bool isOn, string sprite)
    {
        picture.Sprite = Kit.Sprite(sprite);
        picture.Filter = isOn ? SpriteFilter.None : SpriteFilter.Gray;
        lever.Sprite = Kit.Sprite(isOn ? "ui_toggle_on" : "ui_toggle_off");
    }
}
