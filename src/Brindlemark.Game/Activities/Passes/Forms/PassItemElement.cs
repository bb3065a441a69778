namespace Brindlemark.Game;

/// <summary>One level of a pass: its medal between its two rewards, or for the special level the one reward alone.</summary>
public sealed class PassItemElement(PassLevel level, Action<PassRewardCell> tapped) : Component
{
    /// <summary>Between two rows, each as wide as a reward cell.</summary>
    public const float Spacing = 12;

    public const float Pitch = PassRewardCell.Width + Spacing;

    private readonly List<PassRewardCell> cells = [];
    private Node? reached;
    private bool isOpen;

    public PassLevel Level => level;

    public static PassItemElement Create(Node parent, PassLevel level, Action<PassRewardCell> tapped) =>
        new Node("ItemBg" + level.Id.ToText(), parent).Add(new PassItemElement(level, tapped));

    /// <summary>The height of a track above the bar.</summary>
    public static float TrackY(PassTrack track) => track == PassTrack.Free ? 106 : -106;

    /// <summary>Draws the row as it stood at a pass level, which may lie behind the present one.</summary>
    public void Refresh(PassActivity pass, int shownLevel)
    {
        isOpen = shownLevel >= level.OpensAt;
        reached?.Active = isOpen;
        cells.ForEach(cell => cell.Refresh(pass, isOpen));
    }

    public void Unlock(PassActivity pass)
    {
        if (!isOpen)
        {
            isOpen = true;
            reached?.Active = true;
            cells.ForEach(cell => cell.Unlock(pass));
        }
    }

    protected override void OnCreate()
    {
        if (level.IsSpecial)
        {
            cells.Add(PassRewardCell.Create(Node, level, PassTrack.Vip, tapped));
            return;
        }

        foreach (var track in (ReadOnlySpan<PassTrack>)[PassTrack.Free, PassTrack.Vip])
        {
            cells.Add(PassRewardCell.Create(Node, level, track, tapped).At(0, TrackY(track)));
        }

        var medal = Kit.Picture(Node, "Level", "ui_medal_off").Node;
        reached = Kit.PopsIn(Kit.Picture(medal, "LevelState", "ui_medal_on").Node);
        Kit.Heading(medal, "Text", level.OpensAt.ToText(), 22).Sized(44, 40);
    }
}
