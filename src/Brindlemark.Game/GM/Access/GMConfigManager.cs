namespace Brindlemark.Game;

/// <summary>Owns the developer panel for the whole run.</summary>
public sealed class GMConfigManager : MonoSingleton<GMConfigManager>
{
    private Node? gmUI;

    /// <summary>True while the panel is shown, folded or not. It keeps a tester's doings out of analytics and the backend.</summary>
    public bool IsGmOpen { get; set; }

    public override void Init() => Node.Persistent = true;

    /// <summary>Shows the panel, creating it the first time.</summary>
    public void CreateGM()
    {
        if (gmUI is not null)
        {
            gmUI.Active = true;
            return;
        }

        gmUI = AssetLoadManager.LoadSys<Template>(AssetUtility.GetCommonUIAsset(GMUI.AssetName))?.Instantiate(Node);
        gmUI?.Require<GMUI>().InitAddItem();
    }
}
